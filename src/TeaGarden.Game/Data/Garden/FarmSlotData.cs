namespace TeaGarden.Game;

/// <summary>What grows in one slot of the farm.</summary>
public sealed class FarmSlotData
{
    public string slotId = "";

    /// <summary>Null while the slot is empty.</summary>
    public string? seedId;

    public long seededTimestamp;
    public long boostAppendTimeSecond;
    public bool isLevel1Growth;
    public bool isLevel2Growth;
    public bool isLevel3Growth;
    public bool isWither;
    public bool isSuper;
}
