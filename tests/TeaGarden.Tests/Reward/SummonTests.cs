/*
 * Plays the creature draw from the garden's summon button to the result, and checks its odds,
 * price and rewards. Weigh sets the rank weights that decide what can come up, so a test can force
 * a rank or make a draw impossible. Between draws the tests finish or skip the animation, because
 * the draw button has to be clear before it takes another tap.
 */
namespace TeaGarden.Tests;

public class SummonTests
{
    /// <summary>
    /// Writes all four weights, so a rank left out becomes 0 and cannot be drawn. Weighing only u
    /// forces rank U, and naming no rank leaves nothing to draw.
    /// </summary>
    static void Weigh(TestGame game, int b = 0, int a = 0, int s = 0, int u = 0)
    {
        foreach (var (rank, weight) in new[] { ("B", b), ("A", a), ("S", s), ("U", u) })
            game.SetProperty($"randomWeightOfRank{rank}Nimbit", $"{weight}");
    }

    [Theory]
    [InlineData(56, 32, 10, 2)]
    [InlineData(70, 25, 5, 0)]
    public void The_odds_shown_are_the_odds_drawn(int b, int a, int s, int u)
    {
        using var game = TestGame.InGarden();
        Weigh(game, b, a, s, u);
        var uniform = SummonHelper.UNIFORM_WEIGHT_CALCULATOR;
        var rows = SummonHelper.GetNimbitSummonProbabilties(uniform);
        // Rows and draws must share one calculator to be comparable. AgreeWith also wants the same
        // names on both sides, so in the case where u is 0 a row for a U creature would fail, as
        // it is never drawn.
        ShownOdds.AgreeWith(rows, () => game.Data.FindNimbit(SummonHelper.GetRandomNewNmbId(uniform)).nameI18n);

        game.Tap("hud/summon", "showOdds");
        Assert.Equal(rows.Count, game.All<ProbabilityTableRecordView>().Count());
        // The B creatures come first in the table. Their percentages can be compared with b itself
        // because the weights in both cases add up to 100.
        Assert.Equal(b, rows.Take(SummonHelper.CollectNmbByRank("B").Count).Sum(row => double.Parse(row.description[..^1])), 0.001);
    }

    [Fact]
    public void A_ticket_goes_before_candy_and_a_double_tap_buys_one_draw()
    {
        using var game = TestGame.InGarden(player => player.AddEtc("nmbTicket", 1));
        // Ticket and candy together pay for exactly two draws, so the third attempt must be
        // refused.
        game.Player.dia = game.Data.summonDiaCost;
        game.Tap("hud/summon");
        Assert.True(game.Shows("1/1"));

        game.DoubleTap("glade/draw");
        // The ticket is gone and the candy untouched, which proves that the second tap of the pair
        // bought nothing.
        Assert.Equal((null, game.Data.summonDiaCost), (game.Player.FindEtc("nmbTicket"), game.Player.dia));
        Assert.False(game.IsShown("glade/back"));
        game.FinishSummon();
        game.TapWhenClear("glade/draw");
        Assert.Equal(0, game.Player.dia);
        game.FinishSummon(skip: false);
        game.TapWhenClear("glade/draw");

        Assert.True(game.Shows("Not enough candy!"));
        Assert.Equal(3, game.Player.FindSubQuest("nmbNew")?.currentCount);
    }

    [Fact]
    public void A_new_creature_is_announced_and_sorted_in_by_rank()
    {
        using var game = TestGame.InGarden(player => player.dia = 1000);
        Weigh(game, u: 1);
        game.Tap("hud/summon", "glade/draw");
        game.TapWhenClear("glade/skip");
        Assert.True(game.IsShown("result/new") && game.Shows("Legendary") && !game.IsShown("result/gauge"));
        // Waits on after the skip, so that a skipped animation still running underneath would be
        // caught playing the finish sound a second time.
        game.Wait(5);
        Assert.Single(game.Sounds, "summon_finish");

        game.Tap("glade/finish", "newEntry/close", "newEntry/close", "glade/back");
        // The new U creature is sorted ahead of the two B creatures already owned, not appended.
        Assert.Equal(["U", "B", "B"], game.Player.playerNMBs.Select(nmb => nmb.rank));
        Assert.True(game.IsShown("hud/mossock/dot"));
    }

    [Theory]
    [InlineData(1, "15 / 15")]
    [InlineData(20, "MAX")]
    public void A_duplicate_counts_up_its_experience_and_brings_one_star_piece(int level, string gauge)
    {
        using var game = TestGame.InGarden(Saves.Late);
        game.SetProperty("gachaSameNmbExp", "12");
        // Clears the experience of all creatures, so that their sum afterwards is the gain of this
        // one draw, whichever creature came up.
        game.Player.playerNMBs.ForEach(nmb => (nmb.lv, nmb.exp) = (level, 0));
        var starPieces = game.Player.FindEtc("starPiece")?.count;

        game.Tap("hud/summon", "glade/draw");
        game.WaitUntil(() => game.IsShown("glade/finish"));
        Assert.True(game.Texts.Contains(gauge) && game.Shows("+15"));
        game.Tap("glade/finish");
        game.CollectChest();

        Assert.Equal((12, starPieces + 1), (game.Player.playerNMBs.Sum(nmb => nmb.exp), game.Player.FindEtc("starPiece")?.count));
    }

    [Fact]
    public void A_draw_that_cannot_be_made_costs_nothing()
    {
        using var game = TestGame.InGarden(player => player.dia = 1000);
        game.Log.Allow("Invalid weights");
        // With every weight at 0 the draw fails. The 1000 candy must remain and both buttons must
        // work again, or the player would be stuck in the glade.
        Weigh(game);
        game.Tap("hud/summon", "glade/draw");
        Assert.Equal(1000, game.Player.dia);
        Assert.True(game.Shows("Nothing was spent") && game.CanTap("glade/draw") && game.CanTap("glade/back"));
    }

    [Fact]
    public void The_tutorial_never_draws_the_starter()
    {
        using var game = TestGame.InGarden(player => player.dia = 100_000);
        Weigh(game, b: 1);
        // Leaves only the starter and one other creature in the data. If both were equally likely,
        // eight draws would miss the starter by chance only once in 256 runs.
        game.Data.AllNMBs.RemoveAll(nmb => nmb.id is not (Saves.Starter or Saves.SecondCreature));
        game.Player.tutorialNmbEnded = false;
        for (var draw = 0; draw < 8; draw++)
            game.Summon();
        // No experience on the starter and eight star pieces mean that all eight draws were
        // duplicates of the other creature.
        Assert.Equal((0, 8), (game.Player.FindNmb(Saves.Starter)?.exp, game.Player.FindEtc("starPiece")?.count));
    }
}
