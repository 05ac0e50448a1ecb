namespace TeaGarden.Game;

/// <summary>How fast plants grow and how they turn out, with the help of the creature on the farm's mat.</summary>
public static class FarmSlotHelper
{
    // A full day would read as 00:00:00.
    static readonly TimeSpan LongestCountdown = new(23, 59, 59);

    public static NMBData? FindNimbitPlacedAtFarm() => PlayerData.instance.FindNmb(PlayerData.instance.farmPlacedNimbit);

    public static PlantSeed GetPlantSeed(string seedId) =>
        DataBase.instance.allPlantSeeds.Find(seed => seed.id == seedId) ?? throw new KeyNotFoundException("Invalid seed Id: " + seedId);

    public static long CalculatePlantGrowingTimeSecond(long boostAppendTimeSecond, PlantSeed? seed)
    {
        if (seed == null)
            return 0;
        var helped = FindNimbitPlacedAtFarm()?.DebuffByAbilitiesUsingMul("grow_plant_fast", seed.growingTimeSecond);
        return ((long?)helped ?? seed.growingTimeSecond) - boostAppendTimeSecond;
    }

    /// <summary>A plant is ripe from 1 on, and also when boosts and abilities have left it no growing time at all.</summary>
    public static float CalculateProgress(long currentTimestamp, long seededTimestamp, long boostAppendTimeSecond, PlantSeed? plantSeed)
    {
        var growingTime = CalculatePlantGrowingTimeSecond(boostAppendTimeSecond, plantSeed);
        var wholeSeconds = (currentTimestamp - seededTimestamp) / TimeSpan.MillisecondsPerSecond;
        return growingTime <= 0 ? 1 : (float)wholeSeconds / growingTime;
    }

    public static bool TestWither(PlantSeed seed) =>
        Draw(FindNimbitPlacedAtFarm()?.DebuffByAbilitiesUsingMul("plant_guard", seed.witherProbability) ?? seed.witherProbability);

    public static bool TestSuper(PlantSeed seed) =>
        Draw(FindNimbitPlacedAtFarm()?.BuffByAbilitiesUsingMul("super_plant", seed.superProbability) ?? seed.superProbability);

    public static string PrintRemainedTimeAsHHMMSS(DateTimeOffset now, DateTimeOffset seededAt, long boostAppendTimeSecond, PlantSeed seed)
    {
        var ripeAt = seededAt.AddSeconds(CalculatePlantGrowingTimeSecond(boostAppendTimeSecond, seed));
        return TimeUtils.CreateLeftTimer(now, ripeAt, TimeUtils.HHMMSS, LongestCountdown);
    }

    static bool Draw(float probability) => RandomUtils.Next(1f) < probability;
}
