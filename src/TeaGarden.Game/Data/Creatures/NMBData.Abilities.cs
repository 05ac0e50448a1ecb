/*
 * Picks a creature's abilities by id and lets their stats change a number or the odds of a roll.
 * The three buff and debuff methods differ only in the step they hand to Apply, which folds the
 * stats into the origin in list order. TestBySumAbilityStats rolls once on such a sum, while
 * TestByEachAbilityStats rolls per ability and counts the passes.
 */
namespace TeaGarden.Game;

// How abilities change the game's numbers. Stats are percentages, and an ability that a creature has twice counts twice.
public sealed partial class NMBData
{
    /// <summary>One roll, on the origin plus the stats of all matching abilities.</summary>
    public bool TestBySumAbilityStats(string abilityId, float originPercent) =>
        Roll("TestBySumAbilityStats", abilityId, BuffByAbilitiesUsingSum(abilityId, originPercent));

    /// <summary>One roll for each matching ability; the result is how many of them passed.</summary>
    public int TestByEachAbilityStats(string abilityId, float originPercent)
    {
        // With no list at all, one roll on the origin alone decides; a list without a match makes
        // no roll and gives 0.
        if (abilities == null)
            return App.Current.Random.Chance(originPercent / 100) ? 1 : 0;
        var matching = Matching(abilityId);
        // The origin is added to every roll: stats of 20 and 30 on an origin of 10 roll at 30% and
        // 40%, for 0 to 2 passes.
        var passes = matching.Count(ability =>
            Roll($"TestByEachAbilityStats[{abilities.IndexOf(ability)}]", abilityId, ability.CalculateStat() + originPercent));
        if (matching.Count > 0)
            Log.Info($"[ABILITY] '{Describe(matching)}' works and pass count is {passes:0.00}.");
        return passes;
    }

    public float BuffByAbilitiesUsingSum(string abilityId, float originValue) =>
        Apply(abilityId, originValue, (value, stat) => value + stat, "sum buff", result => result - originValue);

    /// <summary>
    /// Stats compound: 100 with stats of 10 and 20 becomes 110, then 132.
    /// </summary>
    public float BuffByAbilitiesUsingMul(string abilityId, float originValue) =>
        Apply(abilityId, originValue, (value, stat) => value * (stat + 100) / 100, "compound buff", result => result / originValue);

    /// <summary>
    /// Stats of 20 and 50 take 100 to 80, then 40. The floor of 0 keeps a stat above 100 from
    /// turning the value negative.
    /// </summary>
    public float DebuffByAbilitiesUsingMul(string abilityId, float originValue) => Apply(
        abilityId, originValue, (value, stat) => value * Math.Max(1 - stat / 100, 0), "compound debuff", result => result / originValue);

    static bool Roll(string test, string abilityId, float percent)
    {
        var probability = percent / 100;
        var draw = App.Current.Random.Range(0f, 1f);
        var passed = draw < probability;
        Log.Info($"{test} {abilityId}, random: {draw}, probabiltiy: {probability} -> result: {passed}");
        return passed;
    }

    static string Describe(List<NMBAbilityUpdatable> matching) =>
        string.Join(", ", matching.Select(ability => $"{ability.abilityId}(lv.{ability.upgradeLevel})"));

    List<NMBAbilityUpdatable> Matching(string abilityId) => abilities?.FindAll(ability => ability.abilityId == abilityId) ?? [];

    float Apply(string abilityId, float origin, Func<float, float, float> step, string effect, Func<float, float> effectSize)
    {
        var matching = Matching(abilityId);
        // The origin is the seed, so without a match it comes back unchanged.
        var result = matching.Select(ability => ability.CalculateStat()).Aggregate(origin, step);
        if (matching.Count > 0)
        {
            Log.Info($"[ABILITY] '{Describe(matching)}' works to make {origin:0.00} to {result:0.00}. "
                + $"({effect}: {effectSize(result):0.00})");
        }
        return result;
    }
}
