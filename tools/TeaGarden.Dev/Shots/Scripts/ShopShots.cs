/*
 * Goes through the shop in a single game: bundles, items, currencies, specials, and last the
 * recovery of a purchase. Bundles opens the shop and the next three parts only switch tabs, so
 * they need it left open with no popup over it. Purchases and player changes carry over from part
 * to part. Recovery restarts the game and therefore has to open the shop again.
 */
namespace TeaGarden.Dev;

/// <summary>The shop's four tabs from top to bottom, its popups, the test store and the recovery panel.</summary>
sealed class ShopShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden(player => player.AddEtc(Item.StarPieceId, 24));
        See(game, "buttons");
        Bundles(game);
        Items(game);
        Currencies(game);
        Specials(game);
        Recovery(game);
    }

    void Bundles(TestGame game)
    {
        game.OpenShop();
        See(game, "event");
        game.Tap("package_starter/details");
        See(game, "detail");
        game.Tap("productDetail/close");
        game.Buy("package_daily");
        See(game, "bought", 0.1f);
        // This purchase is answered by an alarm instead of going through like the one before, and
        // the alarm must be confirmed before the tabs can be used.
        game.Buy("package_weekly");
        See(game, "short");
        game.Tap("alarm/confirm");
    }

    void Items(TestGame game)
    {
        game.Tap("itemTab");
        See(game, "items");
        game.Tap("showOdds");
        See(game, "odds");
        game.Tap("odds/close", "itemPage/countdown");
        See(game, "countdown");
        // Lets the message from tapping the countdown pass before the refresh is asked for.
        game.Wait(3.5f);
        game.Tap("itemPage/refresh");
        See(game, "refresh");
        game.Tap("alarm/close");
        SeeScrolledTo(game, "item_foodBag", "handy");
        SeeScrolledTo(game, "package_cafe", "baskets");
    }

    void Currencies(TestGame game)
    {
        // With no gold ads left and the last one received just now, the tab shows that reward as
        // waiting.
        game.Player.availableDailyGoldRewardUsingAd = 0;
        game.Player.lastReceivedDailyGoldRewardUsingAdDateTimeOffset = game.Clock.GetUtcNow();
        game.Tap("currencyTab");
        See(game, "currency");
        game.Tap("dailyCandy/receive");
        game.WatchAd();
        See(game, "ad-wait", 6);
        SeeScrolledTo(game, "gold_1", "packs");
        game.Buy("candy_3");
        See(game, "test-store");
        // A candy pack is paid for in the test store, and its chest must be collected before the
        // next tab can be tapped.
        game.Tap("testStore/buy");
        game.CollectChest();
        game.Wait(2);
    }

    void Specials(TestGame game)
    {
        game.Tap("specialTab");
        See(game, "special");
        SeeScrolledTo(game, "specialPage/sale", "teabags");
        game.Tap("showOdds");
        See(game, "teabag-odds");
        game.Tap("odds/close");
    }

    void Recovery(TestGame game)
    {
        game.Tap("eventTab");
        game.Buy("package_star");
        // The package is paid for but its chest is not collected before the restart, which leaves
        // the purchase for the shop to list as unclaimed.
        game.Tap("testStore/buy");
        game.Restart();
        game.OpenShop();
        See(game, "unclaimed");
        game.Tap("unclaimed");
        See(game, "recovery");
        game.Tap("recovery/claim");
        See(game, "recovered", 0.1f);
    }

    /// <summary>
    /// Aims at the node without tapping it, which brings it into view for the picture.
    /// </summary>
    void SeeScrolledTo(TestGame game, string path, string name)
    {
        game.Aim(game.Find(path));
        See(game, name);
    }

    void See(TestGame game, string name, float after = 0.4f)
    {
        game.Wait(after);
        Take(game, name);
    }
}
