namespace TeaGarden.Game;

/// <summary>The one way in which the cafe finds the creature whose abilities help the day along.</summary>
public static class CafeAbilityHelper
{
    /// <summary>The player's own record of the manager, or null. It is found afresh each time: a load replaces the records.</summary>
    public static NMBData? FindNimbitPlacedAtCafe() => PlayerData.instance.FindNmb(PlayerData.instance.cafePlacedNimbit);
}
