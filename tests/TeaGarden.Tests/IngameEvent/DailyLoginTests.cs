/*
 * Drives the daily login calendar through the game's screens and checks the result in the player's
 * data. A test starts a TestGame, opens the calendar from the menu or waits for it to pop up, taps
 * a day and compares receivedDailyLoginRewardsCount, which decides the week shown and the day
 * payable next. Popups come by themselves only where AutomaticPopups is set, as Greeted does
 * before launch; the other tests enter through InGarden and open the calendar by hand.
 */
namespace TeaGarden.Tests;

public class DailyLoginTests
{
    /// <summary>The driver's clock starts at noon in Korea.</summary>
    static readonly TimeSpan PastMidnight = TimeSpan.FromHours(12.1);

    static TestGame Greeted() => new TestGame { AutomaticPopups = true }.Launch().SignInAsGuest(Saves.Early).EnterGarden();

    [Fact]
    public void The_calendar_opens_and_pays_once_on_each_Korean_date()
    {
        using var game = Greeted();
        game.Wait(1);
        // The second tap must add nothing, so the count stops at 1.
        game.DoubleTap("day1");
        Assert.Equal((120, 1), (game.Player.dia, game.Player.receivedDailyLoginRewardsCount));

        game.Restart();
        // Noon plus 11 hours is 23:00 on the same date: no popup comes, and tapping day 2 leaves
        // the count at 1.
        game.MoveClock(TimeSpan.FromHours(11));
        game.Wait(2);
        Assert.False(game.IsShown("dailyGifts"));
        game.Tap("menu", "calendar", "day2");
        Assert.True(game.IsShown("day1/stamp") && game.Shows(game.Data.FindFood("food_011").nameI18n));
        Assert.Equal(1, game.Player.receivedDailyLoginRewardsCount);

        // A further 1.1 hours makes it 00:06 on the next date, so day 2 becomes payable.
        game.Restart(TimeSpan.FromHours(1.1));
        game.ClearDailyPopups();
        Assert.Equal((10, 2), (game.Player.FindFood("food_011")?.count, game.Player.receivedDailyLoginRewardsCount));
    }

    [Fact]
    public void The_cafe_holds_the_popups_back_until_they_are_resumed()
    {
        using var game = Greeted();
        game.ClearDailyPopups();
        game.Tap("hud/cafe");
        game.Backend.Edit("boards/popup_banners", board => board["lastModifiedTimestamp"] = 1);
        game.MoveClock(PastMidnight);
        game.Wait(2);
        Assert.False(game.IsShown("dailyGifts") || game.IsShown("board"));

        // Both monitors are resumed together, yet the board has to queue until the gifts are
        // closed.
        DailyLoginMonitoringManager.ResumeMonitoring();
        PopupBannerMonitoringManager.ResumeMonitoring();
        game.Wait(1);
        Assert.True(game.IsShown("dailyGifts"));
        Assert.False(game.IsShown("board"));
        game.Tap("dailyGifts/close");
        game.WaitUntil(() => game.IsShown("board"));
    }

    [Theory]
    [InlineData(6, 7, "day8")]
    [InlineData(27, 0, "day1")]
    public void A_finished_week_turns_to_the_next_and_the_last_to_the_first(int before, int after, string first)
    {
        using var game = TestGame.InGarden(player => player.receivedDailyLoginRewardsCount = before);
        // With 6 received, day 7 is taken and the reopened calendar starts at day 8. With 27, day
        // 28 wraps the count to 0. The last tap falls on the same date, so it must not raise the
        // count.
        game.Tap("menu", "calendar", $"day{before + 1}", "dailyGifts/close", "menu", "calendar", first);
        Assert.Equal(after, game.Player.receivedDailyLoginRewardsCount);
        Assert.False(game.IsShown("dailyGifts/stamp"));
    }

    [Theory]
    [InlineData("FOOD")]
    [InlineData("FUNCTION_CALL")]
    [InlineData("RUBBISH")]
    public void A_day_is_granted_whole_or_not_at_all(string type)
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("can't be granted");
        var day = game.Data.allDailyLoginRewards[0];
        // The bad reward goes after the valid ones, so paying item by item would already have
        // changed the balance before reaching it.
        day.rewardItems = [.. day.rewardItems, new() { type = type, resourceId = "nothing", count = 1 }];
        game.Tap("menu", "calendar", "day1");
        Assert.Equal((20, 0, false), (game.Player.dia, game.Player.receivedDailyLoginRewardsCount, game.IsShown("day1/stamp")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(10, 7)]
    public void A_table_that_cannot_form_the_week_opens_nothing(int days, int received)
    {
        using var game = TestGame.InGarden(player => player.receivedDailyLoginRewardsCount = received);
        game.Log.Allow("can't form a week");
        // Ten days with 7 received leave only days 8 to 10 of the second week, which needs days 8
        // to 14.
        game.Data.allDailyLoginRewards.RemoveAll(day => day.id > days);
        game.Tap("menu", "calendar");
        Assert.False(game.IsShown("dailyGifts"));
    }
}
