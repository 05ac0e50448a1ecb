namespace TeaGarden.Game;

/// <summary>The layers of the garden.</summary>
public enum GardenDecoCategory
{
    front,
    back,
    wall,
    ground,
    fence,
}
