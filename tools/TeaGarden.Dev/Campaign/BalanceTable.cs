using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

/// <summary>
/// The balance table of docs/CONTENT.md, in its own shape: what each stage costs and asks, and the ranges of the pace over a few
/// campaigns, with the sentence of totals below it. Printed by ./dev campaign --seeds, so that the doc is mended by a paste.
/// </summary>
public static partial class BalanceTable
{
    public const string Header = "| stage | price | menu | fame to level 5 | gold a cafe day | cafe days | finished on day |";

    /// <summary>The table's rows and the sentence of totals. <paramref name="game"/> is in English and gives the stages.</summary>
    public static IEnumerable<string> Lines(TestGame game, IReadOnlyList<Diary> diaries)
    {
        yield return Header;
        yield return "|---|---|---|---|---|---|---|";
        foreach (var cells in Rows(game, diaries))
            yield return $"| {string.Join(" | ", cells)} |";
        yield return "";
        yield return Totals(game, diaries);
    }

    public static List<string[]> Rows(TestGame game, IReadOnlyList<Diary> diaries) => game.Data.allStages.ConvertAll(stage =>
    {
        var runs = diaries.Select(diary => diary.Stages.Single(run => run.StageId == stage.id)).ToList();
        return new[]
        {
            $"{stage.id} {stage.nameI18n}",
            stage.unlockCost == 0 ? "free" : NumberUtils.FormatNumberWithCommas(stage.unlockCost),
            $"{stage.minimalMenuCount} {(stage.minimalMenuCount == 1 ? "tea" : "teas")}, {stage.tasteString} {stage.tasteLevel}",
            NumberUtils.FormatNumberWithCommas(stage.fameExpTable.Sum()),
            Range(runs.Select(run => run.GoldADay)),
            Range(runs.Select(run => run.CafeDays)),
            Range(runs.Select(run => run.FinishedOnDay)),
        };
    });

    public static string Totals(TestGame game, IReadOnlyList<Diary> diaries) =>
        $"That is {Range(diaries.Select(diary => (int)Math.Round(diary.Played.TotalHours)))} hours "
        + $"in {Range(diaries.Select(diary => diary.Sittings))} sittings, with {Range(diaries.Select(diary => diary.Summons))} summons "
        + $"and {Range(diaries.Select(diary => diary.Kinds))} of the {game.Data.AllNMBs.Count} kinds met, "
        + $"and {Range(diaries.Select(diary => diary.DullSittings))} sittings with nothing new.";

    /// <summary>The rows of the table in <paramref name="markdown"/>, cell by cell.</summary>
    public static List<string[]> Documented(string markdown) => [
        .. markdown.Split('\n').SkipWhile(line => line.Trim() != Header).Skip(2).TakeWhile(line => line.StartsWith('|'))
            .Select(line => line.Trim().Trim('|').Split('|').Select(cell => cell.Trim()).ToArray()),
    ];

    /// <summary>The paragraph of totals that follows the table in <paramref name="markdown"/>.</summary>
    public static string DocumentedTotals(string markdown) => string.Join(' ', markdown.Split('\n')
        .SkipWhile(line => line.Trim() != Header).SkipWhile(line => line.StartsWith('|')).Skip(1).TakeWhile(line => line.Trim() != ""));

    /// <summary>The figures of a text in their order, each as a range: "190–250" and "3" are (190, 250) and (3, 3).</summary>
    public static List<(int Low, int High)> Figures(string text) => [
        .. Figure().Matches(text).Select(match =>
            (Whole(match.Groups[1].Value), Whole(match.Groups[2].Success ? match.Groups[2].Value : match.Groups[1].Value))),
    ];

    static string Range(IEnumerable<int> values)
    {
        var (low, high) = (values.Min(), values.Max());
        var text = NumberUtils.FormatNumberWithCommas(low);
        return low == high ? text : $"{text}–{NumberUtils.FormatNumberWithCommas(high)}";
    }

    static int Whole(string digits) => int.Parse(digits.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(\d[\d,]*)(?:–(\d[\d,]*))?")]
    private static partial Regex Figure();
}
