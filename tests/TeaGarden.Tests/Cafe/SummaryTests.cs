/*
 * Checks the summary that closes a café day: its stamp, the fame and experience it pays, and the
 * way it reacts to taps. Some tests open it directly with chosen counts, while others play or end
 * a day in the café and let it appear by itself. It first counts its figures up, with isShowing
 * true, and then stays active until a tap closes it, so most waits here watch those two flags. The
 * last test covers the rolling income display on its own.
 */
using Temperature = TeaGarden.Game.WaterJar.Temperature;

namespace TeaGarden.Tests;

public sealed class SummaryTests
{
    /// <summary>
    /// Fame is the stamp's share, 20, 15 or 10, plus 2 × 3 + 1 × 2 = 8 for the cups, less 2 for
    /// each bad rating. Three bad ones give 15 + 8 - 6 = 17 and seven give 10 + 8 - 14 = 4, while a
    /// "c" earns nothing at all.
    /// </summary>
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
        // The experience of 7 is paid in the cut-short day too; fame and stamp are what such a day
        // loses.
        Assert.Equal((fame, 7), (player.stages[0].fameExp, player.playerNMBs[0].exp));
        Assert.True(game.Shows($"Fame: {fame}") && game.Shows("Income: 50") && game.Shows($"Bad: {bad}"));
    }

    // Whoever gives up waiting counts as a bad rating, as a bad cup does: so the second row reads 8 and the fourth sells nothing yet gets b.
    [Theory]
    [InlineData("1", 1, 0, 1, 0, "a", 15 + 3 + 0)]
    [InlineData("2", 1, 0, 1, 5, "b", 10 + 4 - 6)]
    [InlineData("1", 0, 0, 0, 0, "s", 20)]
    [InlineData("1", 0, 0, 0, 4, "b", 10)]
    [InlineData("2", 1, 2, 0, 0, "s", 20 + 4 + 6)]
    [InlineData("2", 0, 1, 0, 8, "c", 0)]
    public void A_day_is_graded_by_its_cups_and_the_customers_who_gave_up(
        string stageId, int great, int good, int bad, int gaveUp, string stamp, int fame)
    {
        // A great cup counts 3 on stage 1 and 4 on stage 2, a good one 3 on stage 2, and a bad
        // rating costs 1 on stage 2 but nothing on stage 1. The fifth row is thus 20 + 4 + 2 × 3 =
        // 30.
        using var game = TestGame.InGarden(player =>
        {
            Saves.Late(player);
            player.cafePlacedNimbit = null;
        });
        var (cafe, summary, player) = (game.Cafe, game.Garden.summary, game.Player);
        var stage = game.Data.allStages.First(stage => stage.id == stageId);
        var record = player.stages.First(record => record.id == stageId);
        var favoured = player.playerTeabags.First(stage.Favours);
        var plain = player.playerTeabags.First(tea => !stage.Favours(tea));
        stage.customerTimerSpeed = 0.05f;
        Array.Clear(stage.thiefProbabilityTable);
        // The late save may already hold fame for this stage, so the gain is measured rather than
        // the total.
        var fameBefore = record.fameExp;
        game.OpenCafeDay(stageId, favoured.id, plain.id);
        // Nobody comes unasked.
        var visitors = cafe.npcs.ToList();
        // The visitors are copied before the list is emptied, because the orders below still need
        // someone to place them.
        cafe.npcs.Clear();

        // The pairing of tea and water sets the rating: a favoured tea made hot is great, a plain
        // one made hot is good, and a favoured one made cold is bad.
        foreach (var (tea, water) in Enumerable.Repeat((favoured, Temperature.hot), great)
            .Concat(Enumerable.Repeat((plain, Temperature.hot), good)).Concat(Enumerable.Repeat((favoured, Temperature.cold), bad)))
        {
            cafe.MakeSpecificOrder(visitors[0], tea, temperature: 0, topping: -1, toppingStack: false);
            game.BrewCup(cafe.cups[0], tea.id, water);
            game.Carry(cafe.cups[0], cafe.customers.First(customer => !customer.timeOut));
        }
        for (var visit = 0; visit < gaveUp; visit++)
        {
            // A new guest needs a free place, so when all are taken this waits for an earlier one
            // to leave. The modulo reuses visitors if there are more visits than faces.
            game.WaitUntil(() => cafe.customers.Any(customer => !customer.all.Active));
            cafe.customers.First(customer => !customer.all.Active).MakeOrder([favoured], visitors[visit % visitors.Count]);
        }
        game.WaitUntil(() => cafe.isTimeOut && !summary.isShowing, seconds: 300);

        Assert.Equal((great, good, bad + gaveUp), (player.cafeBestCount, player.cafeGoodCount, player.cafeFailCount));
        Assert.Equal(Sprites.Load($"cafe/summary/stamp_{stamp}"), summary.stamp.Sprite);
        Assert.Equal(fame, record.fameExp - fameBefore);
        Assert.True(game.Shows($"Fame: {fame}") && game.Shows($"Bad: {bad + gaveUp}"));
    }

    [Fact]
    public void One_tap_skips_the_count_and_the_next_leads_back_to_the_stage_and_its_new_level()
    {
        // A day without cups or complaints earns 20, so 60 becomes 80. Level 1 uses up 65 of it,
        // which leaves level 2 with 15.
        using var game = TestGame.InGarden(player => (player.cafePlacedNimbit, player.stages[0].fameExp) = (null, 60));
        game.OpenCafeDay();
        game.Player.cafePlusGold = 500;
        game.Garden.cafeController.EndCafeByStory();
        game.Wait(0.5f);
        game.Tap("summary/continue");
        Assert.True(game.Shows("Income: 500") && game.Shows("Fame: 20") && game.IsShown("summary/stamp"));

        game.CloseSummary();
        Assert.True(game.IsShown("stage/owned"));
        Assert.Equal((2, 15), (game.Player.stages[0].fameLevel, game.Player.stages[0].fameExp));
    }

    [Fact]
    public void Taps_meant_for_the_counter_and_taps_in_the_first_half_second_leave_the_summary_counting()
    {
        using var game = TestGame.InGarden(player => player.cafePlacedNimbit = null);
        var summary = game.Garden.summary;
        game.OpenCafeDay();
        game.Player.cafePlusGold = 500;
        // This press starts on a cup before the day ends and is let go 0.1 seconds into the
        // summary, so it belongs to the counter and must not skip anything.
        game.Press(game.Aim(game.Cafe.cups[0]));
        game.Cafe.EndCafeByStory();
        game.Wait(0.1f);
        game.Release();
        // The second press both starts and ends within the first half second, which is still too
        // early to count.
        game.Press(Screen.Size / 2);
        game.Wait(0.4f);
        game.Release();
        Assert.True(summary.IsActive && summary.isShowing);

        game.Tap("summary/continue");
        Assert.True(summary.IsActive && !summary.isShowing && game.Shows("Income: 500"));
        // A tap straight after the skip is ignored as well, so that the final figures can be read;
        // 1.5 seconds later the same tap closes the summary.
        game.Tap("summary/continue");
        Assert.True(summary.IsActive);
        game.Wait(1.5f);
        game.Tap("summary/continue");
        Assert.False(summary.IsActive);
    }

    [Fact]
    public void A_player_tapping_ten_times_a_second_through_the_end_of_the_day_still_sees_the_grade()
    {
        using var game = TestGame.InGarden(player => player.cafePlacedNimbit = null);
        game.SetProperty("cafeTimerMaxSec", "4");
        game.OpenCafeDay();
        game.Cafe.npcs.Clear();
        var summary = game.Garden.summary;
        var (gradedFrames, frame) = (0, 0);
        // Runs until the stamp has been seen and the summary has closed again, with a limit of
        // 3600 frames so that a summary that stays open fails the test instead of hanging it.
        for (; frame < 60 * 60 && !(gradedFrames > 0 && !summary.IsActive); frame++)
        {
            if (frame % 6 == 0)
                game.Click(Screen.Size / 2);
            else
                game.Step();
            if (game.IsShown("summary/stamp"))
                gradedFrames++;
        }
        Assert.False(summary.IsActive);
        // Despite the constant tapping, the stamp must stay for 1.5 to 2 seconds. Rounding keeps a
        // tiny float error from failing the lower bound.
        Assert.InRange(MathF.Round(gradedFrames * game.FrameSeconds, 2), 1.5f, 2);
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
        // Half a second of rolling has brought the display to about 50 of 100. With the time scale
        // at 0 it must stay there through the next two seconds.
        game.App.Time.Scale = 0;
        game.Wait(2);
        Assert.InRange(int.Parse(income.goldPlusText.Text), 45, 55);

        game.App.Time.Scale = 1;
        game.Player.cafePlusGold = 70;
        income.UpdateGold(5);
        game.Wait(0.6f);
        // The roll was heading for 100 when the gold changed, yet it has to end on 70.
        Assert.Equal("70", income.goldPlusText.Text);
    }
}
