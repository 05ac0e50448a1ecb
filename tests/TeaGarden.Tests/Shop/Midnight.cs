namespace TeaGarden.Tests;

static class Midnight
{
    /// <summary>Plays across the next Korean midnight, with the new day's login reward taken so that the shop stays uncovered.</summary>
    public static void PassMidnight(this TestGame game)
    {
        var now = TimeZoneInfo.ConvertTime(game.Clock.GetUtcNow(), TimeUtils.KOREA_TIME_ZONE);
        var left = TimeSpan.FromDays(1) - now.TimeOfDay;
        game.Player.lastReceivedDailyLoginRewardDateTimeOffSet = now + left;
        game.MoveClock(left - TimeSpan.FromSeconds(0.5));
        game.Wait(2);
    }
}
