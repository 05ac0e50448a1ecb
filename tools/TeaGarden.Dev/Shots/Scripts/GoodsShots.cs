/*
 * Pictures the bag and the market, first nearly empty in an early game and then full in a late
 * one, with the present balloon between. Each picture goes through See, which first gives the
 * screen time to settle.
 */
namespace TeaGarden.Dev;

/// <summary>The bag, the market and the present balloon.</summary>
sealed class GoodsShots : ShotScript
{
    protected override void Play()
    {
        using (var early = InGarden())
        {
            early.OpenBag("etc");
            See(early, "bag-empty");
            early.Tap("bag/close", "trade");
            See(early, "market-new");
            early.Tap("market/back");
            Balloon(early);
        }
        using var late = InGarden(Saves.Late);
        Bag(late);
        Market(late);
    }

    void Balloon(TestGame game)
    {
        game.WaitForBalloon();
        See(game, "balloon", 2);
        game.Tap("balloon");
        See(game, "balloon-chest", 1.5f);
        game.Tap("chest/showOdds");
        See(game, "balloon-odds");
    }

    void Bag(TestGame game)
    {
        // The etc tab must stay last, as the food bag tapped below is looked for in the tab left
        // open.
        foreach (var tab in new[] { "teabag", "food", "etc" })
        {
            game.OpenBag(tab);
            See(game, $"bag-{tab}");
        }
        game.Tap("bag/foodBag");
        See(game, "bag-detail");
        game.Tap("detail/close");
        game.BeginUsing("foodBagChoice");
        game.Tap("choice/food_001");
        See(game, "bag-choice");
        game.Tap("choice/close");
        game.BeginUsing("expBottle");
        See(game, "bag-picker");
        game.Tap("picker/close");
        game.BeginUsing("charm_big");
        game.PickCreature(Saves.Starter);
        See(game, "bag-charm", 1.6f);
        // The charm plays out over the bag, which cannot be closed until it ends.
        game.WaitUntil(() => game.CanTap("bag/close"));
        game.Tap("bag/close");
    }

    void Market(TestGame game)
    {
        game.Wait(3);
        var slots = game.Garden.tradeManager.slots;
        // Takes away teabags that the third slot may ask for, so that the market can also show an
        // offer the player cannot pay. A slot with no teabag gives an empty id.
        game.Player.RemoveTeabag(slots[2].teabag?.id ?? "", 55);
        game.Tap("trade");
        // One call for each slot, to fill the whole market.
        foreach (var _ in slots)
            game.CallMerchant();
        game.Wait(2);
        // Last throws on an empty list, so at least one offer has to be payable.
        game.Trade(game.PayableOffers.Last());
        See(game, "market");
        game.Tap("market/prize");
        See(game, "market-prize");
        game.Wait(3.5f);
        game.Tap("market/refresh");
        See(game, "market-refresh");
    }

    void See(TestGame game, string name, float after = 0.4f)
    {
        game.Wait(after);
        Take(game, name);
    }
}
