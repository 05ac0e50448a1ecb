/*
 * Covers chests from building to payment: paying once, the reveal animation, the follow-up for
 * creatures, and chests that open after an advertisement. Chests come from Chest.Builder and are
 * either rewarded directly or handed to ResourceAnimator, which shows them and pays when they are
 * opened. A TestGame must be running first, since the animator and the ad manager are reached
 * through shared instances. WithAdChest prepares the advertisement tests with a 70 gold chest and
 * an empty purse.
 */
namespace TeaGarden.Tests;

public class ChestTests
{
    static Chest Gold(int count) => Chest.Builder().AddGold(count).Build();

    static TestGame WithAdChest(Action<PlayerData>? arrange = null, Action? onOpened = null)
    {
        // Combined delegates run in order, so gold is zeroed after the caller's arrangement. A
        // null arrange simply leaves the second delegate.
        var game = TestGame.InGarden(arrange + (player => player.gold = 0));
        ResourceAnimator.instance.ShowChestWithAd(Gold(70), onOpened);
        return game;
    }

    [Fact]
    public void A_chest_pays_once_and_one_for_show_never()
    {
        using var game = TestGame.InGarden(player => player.gold = 0);
        var chest = Gold(5);
        chest.Reward();
        Assert.Throws<InvalidOperationException>(chest.Reward);
        // A chest built with PreventOpen refuses even its first Reward, and gold stays at the 5
        // from the other chest.
        Assert.Throws<InvalidOperationException>(Chest.Builder().PreventOpen().AddGold(5).Build().Reward);
        Assert.Equal(5, game.Player.gold);
    }

    [Fact]
    public void Items_are_revealed_while_game_time_stands_still_and_can_be_taken_only_afterwards()
    {
        using var game = TestGame.InGarden();
        var done = 0;
        // With the time scale at zero the reveal can finish only if it runs on unscaled time.
        game.App.Time.Scale = 0;
        ResourceAnimator.instance.StartChestReceiveAnimation(
            Chest.Builder().AddGold(7).Add(RewardItemType.PORTRAIT, "basic_2", 0).DoneAction(() => done++).Build());
        game.Wait(1);
        Assert.False(game.IsShown("chest/collect"));
        game.CollectChest();
        // Two flights for two items: the portrait flies as well, although its count is 0.
        Assert.Equal((1, 2), (done, game.FindAll("flight").Count()));
    }

    [Fact]
    public void The_follow_up_shows_star_pieces_and_then_the_first_new_creature()
    {
        using var game = TestGame.InGarden();
        // The starter is already owned, so its two entries turn into two star pieces. Herb_mint is
        // the first new creature in the list and the one the popup must show.
        string[] ids = [Saves.Starter, "Herb_mint", Saves.Starter, "Black_none"];
        RewardDeliveryResult.Of(ids, id => RewardDelivery.Reward(RewardItemType.NIMBIT, id, 1)).FollowUpNmbEffect();
        game.WaitUntil(() => game.IsShown("chest/text:x2"));
        Assert.False(game.IsShown("newEntry"));
        game.CollectChest();
        game.Wait(2);
        Assert.True(game.IsShown("newEntry/text:" + game.Data.FindNimbit("Herb_mint").nameI18n));
        Assert.Equal(2, game.Player.FindEtc(Item.StarPieceId)?.count);
    }

    [Fact]
    public void Only_an_advertisement_watched_to_its_end_opens_the_chest()
    {
        var opened = 0;
        using var game = WithAdChest(onOpened: () => opened++);
        game.SetProperty("admobIntervalSeconds", "300");
        game.Tap("chest/open");
        game.SkipAd();
        game.Tap("chest/open");
        // The 300-second interval runs from the skipped advertisement too, so about a second later
        // 4:59 is left. The chest remains unpaid.
        Assert.True(game.Shows("time left: 4:59"));
        Assert.Equal((0, 0), (game.Player.gold, opened));

        game.MoveClock(TimeSpan.FromMinutes(5));
        // The double tap must lead to one advertisement and one payment, and onOpened runs once.
        game.DoubleTap("chest/open");
        game.WatchAd();
        game.CollectChest();
        Assert.Equal((70, 1), (game.Player.gold, opened));
    }

    [Fact]
    public void An_ad_free_player_opens_it_at_once()
    {
        using var game = WithAdChest(_ => RewardDelivery.Function_subscribeAd());
        // No advertisement stands between the tap and the payment here, so a second tap could pay
        // 140 if opening were not guarded.
        game.DoubleTap("chest/open");
        Assert.Equal(70, game.Player.gold);
    }

    /// <summary>
    /// The last two cases share code 0 and differ only in the adBlockUsers list, so the block's own
    /// message has to win over the general one.
    /// </summary>
    [Theory]
    [InlineData(AdError.NoFill, "[]", AdManager.ERROR_MESSAGE_NO_FILL)]
    [InlineData(0, "[]", AdManager.ERROR_MESSAGE_FAIL_TO_RECEIVE_SIGNAL)]
    [InlineData(0, "[\"\"]", "Test user can not show ad.")]
    public void A_failed_advertisement_is_explained_and_leaves_the_chest_closed(int code, string blocked, string key)
    {
        using var game = WithAdChest();
        game.SetProperty("adBlockUsers", blocked);
        game.FailAds(code);
        game.Tap("chest/open");
        Assert.True(game.Shows(I18n.Format(key)));
        game.Tap("chest/close");
        Assert.Equal(0, game.Player.gold);
    }

    [Theory]
    [InlineData(true, "OnAdFullScreenContentFailed")]
    [InlineData(false, "CanShowAd() == false")]
    public void An_advertisement_that_loads_but_does_not_play_pays_nothing_and_can_be_tried_again(bool canStart, string logged)
    {
        using var game = WithAdChest();
        // BreakAds replaces the service, so the working one is kept to be put back for the second
        // attempt.
        var working = AdManager.instance.service;
        game.BreakAds(canStart);
        game.Tap("chest/open");
        Assert.True(game.Says(AdManager.ERROR_MESSAGE_FAIL_TO_RECEIVE_SIGNAL));
        Assert.Equal((0, 1), (game.Player.gold, game.Log.Count(logged)));

        AdManager.instance.service = working;
        // An hour's move keeps any waiting interval from the failed attempt out of the way.
        game.MoveClock(TimeSpan.FromHours(1));
        game.Tap("chest/open");
        game.WatchAd();
        Assert.Equal(70, game.Player.gold);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(14)]
    public void A_large_chest_shows_every_item_on_the_screen_and_none_over_another(int count)
    {
        using var game = TestGame.InGarden();
        // Amounts run from 1 to count, so no two items are equal and could be merged.
        ResourceAnimator.instance.StartChestReceiveAnimation(
            Chest.Builder().Add(Enumerable.Range(1, count).Select(gold => new RewardItem { type = "GOLD", count = gold })).Build());
        game.WaitUntil(() => game.IsShown("chest/collect"));

        var (screen, places) = (game.Find("chest").ScreenBounds, game.FindAll("chest/reward").Select(slot => slot.ScreenBounds).ToList());
        Assert.Equal(count, places.Count);
        // A slot's centre lies in its own bounds, so a count of 1 means that no other slot covers
        // it.
        Assert.All(places, place => Assert.True(screen.Contains(place.Center) && places.Count(other => other.Contains(place.Center)) == 1));
    }
}
