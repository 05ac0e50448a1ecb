namespace TeaGarden.Tests;

/// <summary>The longest test by far, in a class of its own so that the others run beside it.</summary>
public class CampaignTests
{
    [Fact]
    public void A_free_player_finishes_every_quest_in_two_to_four_weeks()
    {
        var diary = Campaign.PlayFromTitle(seed: 1, TextWriter.Null);

        using var game = TestGame.AtTitle();
        Assert.Equal(game.Data.allMainQuests.Select(quest => quest.id).Order(), diary.CompletedQuests.Order());
        Assert.InRange(diary.DayOfFame("1", 5), 1, 2);
        Assert.All(game.Data.allStages.Skip(1), stage => Assert.InRange(diary.DayOfFame(stage.id, 5) - diary.DayOfFame(stage.id, 0), 1, 7));
        Assert.InRange(diary.Day, 14, 28);
        Assert.InRange((float)diary.Summons / diary.Day, 0.7f, 1.6f);
        Assert.InRange(diary.DullSittings, 0, diary.Sittings / 10);

        // The doc's balance table is of seeds 1 to 5: what it says of the stages holds, and this seed's pace lies in its ranges.
        using var english = TestGame.AtTitle(locale: Locale.EN);
        var doc = File.ReadAllText(Path.Combine(ContentFolder.Locate().Root, "..", "docs", "CONTENT.md"));
        var documented = BalanceTable.Documented(doc);
        var measured = BalanceTable.Rows(english, [diary]);
        Assert.Equal(measured.Select(cells => cells[..Described]), documented.Select(cells => cells[..Described]));
        AssertWithin(documented.Select(Pace), measured.Select(Pace));
        AssertWithin([BalanceTable.DocumentedTotals(doc)], [BalanceTable.Totals(english, [diary])]);
    }

    /// <summary>The columns of the table that describe a stage, before those of the pace.</summary>
    const int Described = 4;

    static string Pace(string[] cells) => string.Join(' ', cells[Described..]);

    static void AssertWithin(IEnumerable<string> documented, IEnumerable<string> measured)
    {
        foreach (var (ranges, figures) in documented.Zip(measured, (doc, run) => (BalanceTable.Figures(doc), BalanceTable.Figures(run))))
        {
            Assert.Equal(ranges.Count, figures.Count);
            Assert.All(ranges.Zip(figures), pair => Assert.InRange(pair.Second.Low, pair.First.Low, pair.First.High));
        }
    }
}
