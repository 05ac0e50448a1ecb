namespace TeaGarden.Tests;

public sealed class SummaryTests
{
    [Theory]
    [InlineData(true, 0, "s", 20 + 8)]
    [InlineData(true, 3, "a", 15 + 8 - 6)]
    [InlineData(true, 4, "b", 10 + 8 - 8)]
    [InlineData(true, 7, "b", 10 + 8 - 14)]
    [InlineData(true, 8, "c", 0)]
    [InlineData(false, 0, null, 0)]
    public void Bad_ratings_decide_the_stamp_and_only_a_whole_day_earns_fame(bool ranToItsEnd, int bad, string? grade, int fame)
    {
        using var game = TestGame.InGarden();
        var (player, summary) = (game.Player, game.Garden.summary);
        (player.cafeBestCount, player.cafeGoodCount, player.cafeFailCount) = (2, 1, bad);
        summary.Open("1", 3, 2, -2, ranToItsEnd, teaCount: 3, goldPlusCount: 50, bad, exp: 7);
        game.WaitUntil(() => !summary.isShowing);

        Assert.Equal(grade == null ? null : $"cafe/summary/stamp_{grade}", summary.stamp.IsActive ? $"{summary.stamp.Sprite}" : null);
        Assert.Equal((fame, 7), (player.stages[0].fameExp, player.playerNMBs[0].exp));
        Assert.True(game.Shows($"Fame: {fame}") && game.Shows("Income: 50") && game.Shows($"Bad: {bad}"));
    }

    [Fact]
    public void One_tap_skips_the_count_and_the_next_leads_back_to_the_stage_and_its_new_level()
    {
        using var game = TestGame.InGarden(player => (player.cafePlacedNimbit, player.stages[0].fameExp) = (null, 60));
        game.OpenCafeDay();
        game.Player.cafePlusGold = 500;
        game.Garden.cafeController.EndCafeByStory();
        game.Tap("summary/continue");
        Assert.True(game.Shows("Income: 500") && game.Shows("Fame: 20") && game.IsShown("summary/stamp"));

        game.CloseSummary();
        Assert.True(game.IsShown("stage/owned"));
        Assert.Equal((2, 15), (game.Player.stages[0].fameLevel, game.Player.stages[0].fameExp));
    }

    [Fact]
    public void The_shown_income_rolls_in_game_time_and_ends_on_the_newest_figure()
    {
        using var game = TestGame.InGarden();
        var income = game.Show(new CafePlusGoldManager());
        income.Clear();
        game.Player.cafePlusGold = 100;
        income.UpdateGold(1);
        game.Wait(0.5f);
        game.App.Time.Scale = 0;
        game.Wait(2);
        Assert.InRange(int.Parse(income.goldPlusText.Text), 45, 55);

        game.App.Time.Scale = 1;
        game.Player.cafePlusGold = 70;
        income.UpdateGold(5);
        game.Wait(0.6f);
        Assert.Equal("70", income.goldPlusText.Text);
    }
}
