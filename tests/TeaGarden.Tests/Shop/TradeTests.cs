/*
 * Plays the trade market in a test game and checks what a trade takes and pays, and when offers
 * are blocked, sold out or restocked. WithMerchants sets up a garden with a chosen number of
 * merchants and candy, no gold and 500 teabags. The tests then act by taps or by handing a slot to
 * the game, and most compare the player's balances with the slots' own amounts, as the offers are
 * rolled.
 */
namespace TeaGarden.Tests;

public class TradeTests
{
    /// <summary>With one creature, every offer asks for the same teabag.</summary>
    static TestGame WithMerchants(int merchants, int candy = 0) => TestGame.InGarden(player =>
    {
        // The list must hold at least two entries here, or RemoveAt throws before the test begins.
        player.playerNMBs.RemoveAt(1);
        (player.cookieShopCount, player.gold, player.dia, player.playerTeabags[0].count) = (merchants, 0, candy, 500);
    });

    /// <summary>
    /// A missing teabag entry counts as zero, so the balance can still be read without one.
    /// </summary>
    static int Teabags(TestGame game) => game.Player.FindTeabag(Saves.Starter)?.count ?? 0;

    [Fact]
    public void Every_offer_takes_its_teabags_and_pays_once()
    {
        using var game = WithMerchants(4);
        game.Tap("trade");
        // The list is fixed before trading, because PayableOffers shrinks as offers are sold and
        // the sums below need them all.
        var offers = game.PayableOffers.ToList();
        Assert.Equal(5, offers.Count);
        // The second tap would charge and pay again if a sold offer stayed open, and the sums
        // count each offer once.
        offers.ForEach(offer => game.DoubleTap($"market/{offer.Name}/buy"));
        Assert.Equal(500 - offers.Sum(offer => offer.teaCount), Teabags(game));
        Assert.Equal((offers.Sum(offer => offer.goldCount), offers.Sum(offer => offer.diaCount)), (game.Player.gold, game.Player.dia));
        Assert.NotNull(game.Player.FindGardenDeco("trunk_001"));
        game.Tap("market/back", "trade");
        Assert.Equal(5, game.FindAll("market/soldOut").Count());
    }

    [Fact]
    public void The_special_prize_says_where_it_is_traded_and_that_it_was()
    {
        using var game = WithMerchants(0);
        var prize = I18n.Format("trunk_001_name");
        game.Tap("trade", "market/prize");
        Assert.True(game.Shows(I18n.Format("tradeSpecialPrize", prize)));

        game.Trade(game.Garden.tradeManager.specialSlot);
        game.Tap("market/prize");
        Assert.True(game.Shows(I18n.Format("tradeSpecialTaken", prize)));
    }

    [Fact]
    public void A_trade_blocks_the_offers_that_it_leaves_uncovered()
    {
        using var game = WithMerchants(1);
        var market = game.Garden.tradeManager;
        // The stock just covers the special offer, so any other trade leaves it short: with a
        // price of 20, giving even 1 teabag leaves 19.
        game.Player.playerTeabags[0].count = market.specialSlot.teaCount;
        game.Tap("trade");
        Assert.False(game.IsShown("market/blocker"));
        game.Trade(market.slots[0]);
        var left = Teabags(game);
        game.Tap("market/special/blocker");
        Assert.Equal(left, Teabags(game));
        Assert.Null(game.Player.FindGardenDeco("trunk_001"));
    }

    [Fact]
    public void Teabags_that_went_after_the_market_opened_buy_nothing()
    {
        using var game = WithMerchants(1);
        game.Tap("trade");
        // The market opened with 500 teabags and now 500 - 499 = 1 is left, so the price has to be
        // checked again at the trade.
        game.Player.RemoveTeabag(Saves.Starter, 499);
        game.Trade(game.Garden.tradeManager.slots[0]);
        Assert.Equal((1, 0, 0), (Teabags(game), game.Player.gold, game.Player.dia));
    }

    [Fact]
    public void Merchants_are_called_one_by_one_and_stay_after_a_restart()
    {
        using var game = WithMerchants(0, candy: 4 * TradeManager.newSlotCost);
        game.Tap("trade");
        Assert.False(((Button)game.Find("market/refresh")).Interactable);
        for (var called = 1; called <= 4; called++)
        {
            game.CallMerchant();
            // The special slot is there from the start, which makes the count one higher than the
            // merchants called.
            Assert.Equal(called + 1, game.All<TradeSlot>().Count());
        }
        Assert.False(game.IsShown("market/newSlot"));
        game.Restart();
        Assert.Equal((4, 0), (game.Player.cookieShopCount, game.Player.dia));
    }

    [Fact]
    public void A_refresh_costs_candy_and_restocks_all_but_the_special_offer()
    {
        using var game = WithMerchants(1, candy: 60);
        game.Tap("trade");
        game.PayableOffers.ToList().ForEach(game.Trade);
        // Read after the trades, since they may have paid dia on top of the starting 60.
        var before = game.Player.dia;
        game.RefreshOffers();
        Assert.Equal(before - 60, game.Player.dia);
        Assert.Equal([game.Garden.tradeManager.slots[0]], game.PayableOffers);
        game.Tap("market/refresh");
        Assert.False(AlarmManager.instance.confirmBtn.Interactable);
    }

    [Fact]
    public void No_roll_pays_enough_to_trade_in_a_circle()
    {
        using var game = WithMerchants(4);
        var market = game.Garden.tradeManager;
        HashSet<TradeSlot.Reward> seen = [];
        for (var roll = 0; roll < 500; roll++)
        {
            market.NewbieSlot();
            seen.UnionWith(market.slots.Select(slot => slot.reward));
            Assert.InRange(market.specialSlot.teaCount, 20, 39);
            // For example, 24 gold and 3 dia come to 24 / 12 + 3 / 1.5 = 4, so that slot has to
            // ask for at least 4 teabags.
            Assert.All(market.slots, slot => Assert.InRange(slot.goldCount / 12.0 + slot.diaCount / 1.5, 1, slot.teaCount));
        }
        Assert.Equal(2, seen.Count);
    }
}
