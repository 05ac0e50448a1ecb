namespace TeaGarden.Game;

/// <summary>How a creature looked at one moment, for the collection book.</summary>
public sealed class NMBAppearance
{
    public int growStage;

    public static NMBAppearance Snapshot(NMBData nmb) => new() { growStage = nmb.growStage };
}
