namespace TeaGarden.Game;

/// <summary>One piece of a decoration standing in the garden.</summary>
public sealed class GardenDecoPlacement : GardenDecoReference
{
    /// <summary>Names this very piece, where <see cref="id"/> names its kind.</summary>
    public string handlingId = "";

    public string id = "";
    public bool flipHorizontal;
    public float x;
    public float y;

    protected override string DecoId => id;

    public static GardenDecoPlacement Create(string id) => new() { handlingId = RandomUtils.UUID(), id = id };
}
