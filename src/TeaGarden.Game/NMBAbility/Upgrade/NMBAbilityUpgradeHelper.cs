/*
 * Looks up the price and the chances of an upgrade in the system properties, under keys built from
 * the level, and rolls the outcome. Chances are fractions of 1, and the AsPercentage methods scale
 * them for display. An entry that is missing raises KeyNotFoundException in Tuning; Dice turns
 * that into ERROR, while the getters let it reach their caller.
 */
namespace TeaGarden.Game;

/// <summary>The tuning, the dice and the analytics of ability upgrades.</summary>
public static class NMBAbilityUpgradeHelper
{
    public const int MaxLevel = 10;

    /// <summary>
    /// Handed over as the default for a lookup, so a property that is really set to -1 also counts
    /// as missing.
    /// </summary>
    const int Absent = -1;

    public static int GetUpgradePrice(int fromLevel) =>
        Tuning("abilityUpgradePrice", fromLevel, key => DataBase.instance.GetSystemProperty(key, Absent));

    public static float GetUpgradeSuccessProbability(int fromLevel) => Tuning("abilityUpgradeProbability", fromLevel, ReadChance);

    public static float GetDowngradeProbability(int fromLevel) => Tuning("abilityDowngradeProbability", fromLevel, ReadChance);

    public static float GetUpgradeSuccessProbabilityAsPercentage(int fromLevel) => Percent(GetUpgradeSuccessProbability(fromLevel));

    public static float GetDowngradeProbabilityAsPercentage(int fromLevel) => Percent(GetDowngradeProbability(fromLevel));

    public static NMBAbilityUpgradeResult Dice(int fromLevel)
    {
        try
        {
            // Both chances are read before the draw, so one missing entry gives ERROR however the
            // draw would have fallen.
            var (success, downgrade) = (GetUpgradeSuccessProbability(fromLevel), GetDowngradeProbability(fromLevel));
            var draw = App.Current.Random.Range(0f, 1f);
            // One draw decides between all the outcomes. With a success chance of 0.5 and a
            // downgrade chance of 0.2, a draw under 0.5 succeeds, one from there to 0.7 downgrades
            // and the rest maintain. At level 0 the downgrade share counts as maintain, so no
            // level drops below 0.
            return draw < success ? NMBAbilityUpgradeResult.SUCCESS
                : draw < success + downgrade && fromLevel > 0 ? NMBAbilityUpgradeResult.DOWNGRADE
                : NMBAbilityUpgradeResult.MAINTAIN;
        }
        catch (KeyNotFoundException)
        {
            return NMBAbilityUpgradeResult.ERROR;
        }
    }

    public static void LogSuccessStats(int fromLevel) => LogStats(fromLevel, "success");

    public static void LogMaintainStats(int fromLevel) => LogStats(fromLevel, "maintain");

    public static void LogDowngradeStats(int fromLevel) => LogStats(fromLevel, "downgrade");

    /// <summary>
    /// The name gives the step that was tried, not where the level ended: a downgrade from 3 logs
    /// ability_upgrade_3_to_4_downgrade.
    /// </summary>
    static void LogStats(int fromLevel, string outcome) =>
        AnalyticsManager.instance.LogEvent($"ability_upgrade_{fromLevel}_to_{fromLevel + 1}_{outcome}");

    static float ReadChance(string key) => DataBase.instance.GetSystemProperty(key, (float)Absent);

    // Rounded, or a chance of 0.15 would read 15.000001.
    static float Percent(float chance) => MathF.Round(chance * 100, 3);

    static T Tuning<T>(string word, int fromLevel, Func<string, T> read) where T : INumber<T>
    {
        var key = $"{word}{fromLevel}to{fromLevel + 1}";
        var value = read(key);
        // T is int for prices and float for chances. Both hold -1 exactly, so the plain comparison
        // is enough.
        return value == T.CreateChecked(Absent) ? throw new KeyNotFoundException($"Cannot find {key} on system properties.") : value;
    }
}
