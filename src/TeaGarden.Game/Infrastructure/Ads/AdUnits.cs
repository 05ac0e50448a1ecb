namespace TeaGarden.Game;

/// <summary>What the advertising service knows each use of an advertisement by.</summary>
public sealed record AdUnits(
    string SleepDouble = "sleep-double",
    string DailyCandy = "daily-candy",
    string DailyGold = "daily-gold",
    string ChestOpen = "chest-open");
