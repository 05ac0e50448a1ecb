namespace TeaGarden.Game;

/// <summary>The summon's draw, first of a rank and then of a creature of that rank, and the odds that follow from it.</summary>
public static class SummonHelper
{
    public static readonly Func<NMBData, int> UNIFORM_WEIGHT_CALCULATOR = _ => 1;

    static readonly string[] Ranks = ["B", "A", "S", "U"];

    public static Func<NMBData, int> CreateExcludeWeigthCalculator(string[]? nmbIds) => nmb => nmbIds?.Contains(nmb.id) == true ? 0 : 1;

    public static string RandomRank() => Ranks[RandomUtils.PickIndexByWeight([.. Ranks.Select(RankWeight)])];

    public static List<NMBData> CollectNmbByRank(string rank) => RarestFirst(DataBase.instance.AllNMBs.Where(nmb => nmb.rank == rank));

    public static List<NMBData> RarestFirst(IEnumerable<NMBData> nmbs) =>
        [.. nmbs.OrderByDescending(nmb => nmb.rankValue).ThenBy(nmb => nmb.name)];

    public static List<int> GetWeigtList(IEnumerable<NMBData> nmbs, Func<NMBData, int> calculator) => [.. nmbs.Select(calculator)];

    /// <exception cref="ArgumentException">No rank has any weight, or the rank drawn has nobody to give.</exception>
    public static string GetRandomNewNmbId(Func<NMBData, int> calculator)
    {
        var candidates = CollectNmbByRank(RandomRank());
        return candidates[RandomUtils.PickIndexByWeight(GetWeigtList(candidates, calculator))].id;
    }

    /// <summary>A row for each creature that can be drawn, the commonest rank first.</summary>
    public static List<ProbabilityTableRecord> GetNimbitSummonProbabilties(Func<NMBData, int> calculator)
    {
        float total = Ranks.Sum(RankWeight);
        var odds = Ranks.SelectMany(rank => Odds(rank, RankWeight(rank) / total, calculator)).Where(row => row.Percent > 0).ToList();
        Log.Info($"totalPercent: {odds.Sum(row => row.Percent)}");
        return [.. odds.Select(row => ProbabilityTableRecord.Entry(row.Nmb.nameI18n, row.Percent, row.Nmb.portrait))];
    }

    static IEnumerable<(NMBData Nmb, float Percent)> Odds(string rank, float rankShare, Func<NMBData, int> calculator)
    {
        var nmbs = CollectNmbByRank(rank);
        float rankSum = nmbs.Sum(calculator);
        return nmbs.Select(nmb => (nmb, calculator(nmb) / rankSum * rankShare * 100));
    }

    static int RankWeight(string rank) => DataBase.instance.GetSystemProperty($"randomWeightOfRank{rank}Nimbit", 0);
}
