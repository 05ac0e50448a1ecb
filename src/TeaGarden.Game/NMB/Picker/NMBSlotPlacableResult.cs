namespace TeaGarden.Game;

/// <summary>Which button the creature panel offers for a creature.</summary>
public enum NMBSlotPlacableResult
{
    PLACABLE,

    /// <summary>It is in use, and can be taken back.</summary>
    UNPLACABLE,

    UNSELECTABLE,
    SELECTABLE,
}
