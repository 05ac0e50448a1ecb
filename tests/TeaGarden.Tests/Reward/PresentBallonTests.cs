/*
 * Follows the present balloon from its roll to its prize. Once per interval the game rolls against
 * a percentage; a balloon then flies for a limited time, and tapping it shows a chest that may ask
 * for an advertisement. WithChance fixes the percentage and a 30-second flight, and OnlyPrize
 * reduces the prize table to one known amount. Tests then pass the interval and check what is seen
 * and paid.
 */
namespace TeaGarden.Tests;

public class PresentBallonTests
{
    /// <summary>
    /// The properties are set between sign-in and entering the garden, so they are already in force
    /// when the garden starts. The arrangement is applied on top of the early save.
    /// </summary>
    static TestGame WithChance(int percent, Action<PlayerData>? arrange = null)
    {
        var game = TestGame.AtTitle().SignInAsGuest(Saves.Early + arrange);
        game.SetProperty("presentBallonAppearPercent", $"{percent}");
        game.SetProperty("presentBallonDurationTimeSecond", "30");
        return game.EnterGarden();
    }

    /// <summary>
    /// A weight of 0 leaves a row in the table that can't be drawn.
    /// </summary>
    static void OnlyPrize(TestGame game, int gold, int weight = 1)
    {
        game.Data.allPresentBallonItems.Clear();
        game.Data.allPresentBallonItems.Add(new PresentBallonItem { type = "GOLD", count = gold, weight = weight });
    }

    [Fact]
    public void One_balloon_comes_in_an_interval_and_leaves_when_its_time_is_up()
    {
        using var game = WithChance(100);
        game.Wait(3);
        Assert.False(game.SeesBalloon);
        game.PassBalloonInterval();
        game.Wait(25);
        Assert.Single(game.All<PresentBallon>());
        // 25 and 6 seconds make 31, just over the 30-second flight.
        game.Wait(6);
        Assert.False(game.SeesBalloon);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 0)]
    public void A_lost_roll_or_a_table_without_weight_uses_up_the_interval_and_brings_nothing(int percent, int weight)
    {
        using var game = WithChance(percent);
        OnlyPrize(game, 70, weight);
        var before = game.Player.lastPresentBallonShownDateTimeOffset;
        game.PassBalloonInterval();
        Assert.False(game.SeesBalloon);
        // The time moves on without a balloon, so a failed attempt can't be rolled again at once.
        Assert.True(game.Player.lastPresentBallonShownDateTimeOffset > before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_balloon_flies_on_until_its_present_is_opened(bool adFree)
    {
        using var game = WithChance(100, player => player.gold = 0);
        if (adFree)
            game.Player.removeAdvertisementUntilDateTimeOffset = game.Clock.GetUtcNow().AddDays(1);
        OnlyPrize(game, 70);
        game.WaitForBalloon();
        Assert.Equal(!adFree, game.IsShown("balloon/adIcon"));
        // Closing the chest pays nothing and must leave the balloon in flight, as PopBalloon needs
        // it next.
        game.Tap("balloon", "chest/close");
        Assert.Equal(0, game.Player.gold);
        game.PopBalloon();
        Assert.Equal(70, game.Player.gold);
        Assert.False(game.SeesBalloon);
    }

    [Fact]
    public void A_balloon_waits_out_of_sight_while_the_garden_is_decorated()
    {
        using var game = WithChance(100, Saves.Late);
        game.WaitForBalloon();
        game.Tap("decorate");
        Assert.False(game.SeesBalloon);
        // 31 seconds would outlast the flight if its time ran on while decorating. The balloon is
        // back afterwards, so its clock was paused.
        game.Wait(31);
        game.Garden.gardenDecoManager.OnClose();
        game.Wait(1);
        Assert.True(game.SeesBalloon);
        // Another 30 seconds cover whatever was left of the flight.
        game.Wait(30);
        Assert.False(game.SeesBalloon);
    }

    [Fact]
    public void The_odds_shown_at_the_chest_agree_with_the_draws()
    {
        using var game = WithChance(100);
        game.WaitForBalloon();
        game.Tap("balloon", "chest/showOdds");
        var rows = PresentBallonManager.GetProbabilties();
        Assert.All(rows, row => Assert.True(game.IsShown($"odds/text:{row.description}")));
        ShownOdds.AgreeWith(rows, () => PresentBallonManager.DrawPrize().nameI18n);
    }
}
