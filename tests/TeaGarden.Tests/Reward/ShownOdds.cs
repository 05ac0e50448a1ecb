namespace TeaGarden.Tests;

/// <summary>Holds the rows of an odds popup against the draws that they describe.</summary>
static class ShownOdds
{
    const int Draws = 100_000;

    /// <summary>Every row's share of the draws is within four standard deviations of what it says.</summary>
    public static void AgreeWith(IReadOnlyList<ProbabilityTableRecord> rows, Func<string?> drawName)
    {
        var drawn = Enumerable.Range(0, Draws).CountBy(_ => drawName() ?? "").ToDictionary();
        Assert.Equal(rows.Select(row => row.name).Order(), drawn.Keys.Order());
        Assert.All(rows, row =>
        {
            var chance = double.Parse(row.description.TrimEnd('%')) / 100;
            var slack = 4 * Math.Sqrt(Draws * chance * (1 - chance));
            Assert.InRange(drawn[row.name], Draws * chance - slack, Draws * chance + slack);
        });
    }
}
