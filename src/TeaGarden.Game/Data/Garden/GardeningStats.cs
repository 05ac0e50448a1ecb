/*
 * Derives the gardening level from the decorations owned and tracks the points spent on six stats.
 * Neither level nor experience is stored: Progress recomputes both from the owned decorations and
 * the experience table whenever a level, experience or ratio is asked for. Available points are
 * the level minus the sum of the six stats, so raising a stat spends a point without any separate
 * counter. The stats feed percentage rolls such as the taste bonus of a meal.
 */
namespace TeaGarden.Game;

/// <summary>The six gardening stats, and the gardening level that earns the points to raise them. Stat values are percentages.</summary>
public sealed class GardeningStats
{
    public const int maxStatsLevel = 10;

    public int antiDirtyTimer;
    public int antiUnhappyTimer;
    public int scentTastePreference;
    public int earthyTastePreference;
    public int sweetTastePreference;
    public int sourTastePreference;

    /// <summary>
    /// Filled on the first read of expTable and kept for the life of this object.
    /// </summary>
    float[]? _expTable;

    /// <summary>The experience that each level takes to leave; a last entry of 0 marks the top level.</summary>
    public IReadOnlyList<float> expTable => _expTable ??= DataBase.instance.GetSystemProperty("gardeningExpTable", Array.Empty<float>());

    /// <summary>
    /// A stat's level equals the points put into it, so a new stat has to join this sum and Reset
    /// as well.
    /// </summary>
    int SpentPoints =>
        antiDirtyTimer + antiUnhappyTimer + scentTastePreference + earthyTastePreference + sweetTastePreference + sourTastePreference;

    /// <summary>
    /// Stops only at maxStatsLevel and does not look at the points left; CalculateAvailableStats
    /// tells a caller whether there is one to spend.
    /// </summary>
    public void IncreaseAntiDirtyTimer() => Increase(ref antiDirtyTimer);
    public void IncreaseAntiUnhappyTimer() => Increase(ref antiUnhappyTimer);
    public void IncreaseScentTastePreference() => Increase(ref scentTastePreference);
    public void IncreaseEarthyTastePreference() => Increase(ref earthyTastePreference);
    public void IncreaseSweetTastePreference() => Increase(ref sweetTastePreference);
    public void IncreaseSourTastePreference() => Increase(ref sourTastePreference);

    public float CalculateAntiDirtyTimerStats() => Stat("AntiDirtyTimer", antiDirtyTimer);
    public float CalculateAntiUnhappyTimerStats() => Stat("AntiUnhappyTimer", antiUnhappyTimer);
    public float CalculateScentTastePreferenceStats() => Stat("ScentTastePreference", scentTastePreference);
    public float CalculateEarthyTastePreferenceStats() => Stat("EarthyTastePreference", earthyTastePreference);
    public float CalculateSweetTastePreferenceStats() => Stat("SweetTastePreference", sweetTastePreference);
    public float CalculateSourTastePreferenceStats() => Stat("SourTastePreference", sourTastePreference);

    public bool TestByScentTastePreference() => Roll(CalculateScentTastePreferenceStats());
    public bool TestByEarthyTastePreference() => Roll(CalculateEarthyTastePreferenceStats());
    public bool TestBySweetTastePreference() => Roll(CalculateSweetTastePreferenceStats());
    public bool TestBySourTastePreference() => Roll(CalculateSourTastePreferenceStats());

    /// <summary>
    /// Zeroing the stats is also what gives the points back, since spent points are just their sum.
    /// </summary>
    public void Reset() =>
        antiDirtyTimer = antiUnhappyTimer = scentTastePreference = earthyTastePreference = sweetTastePreference = sourTastePreference = 0;

    /// <summary>The experience of every decoration owned, placed or not.</summary>
    public float CalculateAccumlativeExp() => PlayerData.instance.gardenDecos.Sum(owned => owned.CalculateGardeningExpOfThis());

    public int CalculateLevelIndexAtExpTable() => Progress().LevelIndex;

    public int CalculateLevel() => CalculateLevelIndexAtExpTable() + 1;

    /// <summary>The experience gathered inside the current level.</summary>
    public float CalculateExp() => Progress().Exp;

    /// <summary>
    /// Gives 0 at the top level's closing entry, and also when the table is empty and the index is
    /// -1.
    /// </summary>
    public float CalculateMaxExp() => expTable.ElementAtOrDefault(CalculateLevelIndexAtExpTable());

    /// <summary>
    /// A need of 0 means there is no next level, so the bar reads full and the division by zero is
    /// avoided.
    /// </summary>
    public float CalculateExpRatio() => CalculateMaxExp() is var needed and not 0 ? MathUtils.Clamp(CalculateExp() / needed, 0, 1) : 1;

    /// <summary>The points not spent yet; each level gives one.</summary>
    public int CalculateAvailableStats() => MathUtils.Clamp(CalculateLevel() - SpentPoints, 0, CalculateLevel());

    static void Increase(ref int level)
    {
        if (level < maxStatsLevel)
            level++;
    }

    /// <summary>
    /// Level 0 gives the base alone; with base 5 and coefficient 2, level 4 gives 13 percent.
    /// </summary>
    static float Stat(string stat, int level) =>
        DataBase.instance.GetSystemProperty($"gardening{stat}BaseStats", 0f)
        + DataBase.instance.GetSystemProperty($"gardening{stat}Coefficient", 0f) * level;

    static bool Roll(float percent) => App.Current.Random.Chance(percent / 100);

    (int LevelIndex, float Exp) Progress()
    {
        // Pays for levels from the total until the rest is too small. With a table of 10, 20, 0, a
        // total of 15 leaves 5 at index 1, which is level 2 and a ratio of 0.25.
        var exp = CalculateAccumlativeExp();
        for (var index = 0; index < expTable.Count; index++)
        {
            // Strictly less, so experience that exactly meets the need moves on to the next level.
            if (exp < expTable[index])
                return (index, exp);
            exp -= expTable[index];
        }
        // Reached when the total covers the whole table: 30 or more with 10, 20, 0 gives index 2,
        // and the surplus is dropped.
        return (expTable.Count - 1, 0);
    }
}
