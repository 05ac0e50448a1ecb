namespace TeaGarden.Game;

/// <summary>One of the garden's five decoration layers. It only draws what the player's placements say.</summary>
public abstract class GardenDecoPlacingInterface(GardenDecoCategory category) : Node(category.ToString())
{
    public GardenDecoCategory category { get; } = category;

    protected IEnumerable<GardenDecoPlacement> Placements => GardenDecoEditHelper.GetPlacements(category);

    public abstract void Initialize();

    public abstract void PlaceObject(GardenDecoPlacement placement);

    /// <summary>Shows a sprite on every image in a node.</summary>
    public static void ReplacePlaceSprite(Node parent, Sprite? sprite)
    {
        foreach (var image in parent.SelfAndDescendants().OfType<Image>())
            image.Sprite = sprite;
    }
}
