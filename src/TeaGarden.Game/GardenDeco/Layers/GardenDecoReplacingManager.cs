/*
 * Keeps one picture in step with the placement of its category, or with a default picture when
 * there is none. Initialize must run first: it loads the decorations that PlaceObject accepts and
 * the stored placement. Drawing passes through ChangeSprite, which also tells the listeners of
 * SpriteChanged.
 */
namespace TeaGarden.Game;

/// <summary>The wall or the fence: one picture, which a decoration replaces.</summary>
public sealed class GardenDecoReplacingManager : GardenDecoPlacingInterface
{
    readonly Sprite? defaultSprite;
    List<GardenDeco> gardenDecoValues = [];
    GardenDecoPlacement? currentGardenDecoPlacement;

    public GardenDecoReplacingManager(GardenDecoCategory category, string defaultPath) : base(category) =>
        Add(new Image(defaultSprite = Sprites.Load(defaultPath)));

    public Signal<Sprite?> SpriteChanged { get; } = new();

    public override void Initialize()
    {
        gardenDecoValues = DataBase.instance.allGardenDecos.FindAll(deco => deco.category == category);
        currentGardenDecoPlacement = Placements.FirstOrDefault();
        ChangeSpriteByCurrent();
    }

    public override void PlaceObject(GardenDecoPlacement placement)
    {
        // An id from another category is dropped before it is drawn or recorded. Until Initialize
        // has filled the list, that goes for every id.
        if (!gardenDecoValues.Exists(deco => deco.id == placement.id))
            return;
        currentGardenDecoPlacement = placement;
        ChangeSpriteByCurrent();
        PlayerData.instance.PlaceGardenDeco(placement);
    }

    /// <summary>Shows a picture without recording anything.</summary>
    public void ChangeSprite(Sprite? sprite)
    {
        ReplacePlaceSprite(this, sprite);
        // Raised for previews and their undoing too, not just for recorded changes.
        SpriteChanged.Invoke(sprite);
    }

    public void ChangeSpriteByCurrent()
    {
        if (currentGardenDecoPlacement is { } placement)
            ChangeSprite(placement.sprite);
        else
            ChangeSpriteByDefault();
    }

    public void ChangeSpriteByDefault() => ChangeSprite(defaultSprite);
}
