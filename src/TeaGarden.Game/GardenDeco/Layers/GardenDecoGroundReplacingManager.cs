/*
 * Draws the ground and two groups of stones, and swaps the pictures of all three in one step.
 * Initialize reads the first stored placement of the layer, PlaceObject takes over a new one and
 * records it, and both redraw through ChangeSpriteByCurrent. ChangeSprite leaves the remembered
 * placement alone, so a preview is undone by calling ChangeSpriteByCurrent again.
 */
namespace TeaGarden.Game;

/// <summary>The lawn and its path of two kinds of stones, which a decoration replaces together.</summary>
public sealed class GardenDecoGroundReplacingManager : GardenDecoPlacingInterface
{
    const string defaultGround = "garden/ground";
    const string defaultStone1 = "garden/stone1";
    const string defaultStone2 = "garden/stone2";

    readonly Node groundParent = new Image().At(0, -4.3f);
    /// <summary>
    /// Both images get the same sprite, since ReplacePlaceSprite sets it on each image under the
    /// node; only position and scale tell them apart.
    /// </summary>
    readonly Node stone1Parent = new Node().With(new Image().At(0, 0), new Image().At(-0.75f, -1.5f).Scaled(1.15f));
    readonly Node stone2Parent = new Node().With(new Image().At(-0.3f, -0.72f), new Image().At(-0.55f, -2.4f).Scaled(1.2f));

    /// <summary>
    /// Null while nothing is placed in this layer, which makes ChangeSpriteByCurrent fall back to
    /// the default pictures.
    /// </summary>
    GardenDecoPlacement? currentGardenDecoPlacement;

    public GardenDecoGroundReplacingManager() : base(GardenDecoCategory.ground) => Add(groundParent, stone1Parent, stone2Parent);

    public override void Initialize()
    {
        currentGardenDecoPlacement = Placements.FirstOrDefault();
        ChangeSpriteByCurrent();
    }

    public override void PlaceObject(GardenDecoPlacement placement)
    {
        currentGardenDecoPlacement = placement;
        ChangeSpriteByCurrent();
        PlayerData.instance.PlaceGardenDeco(placement);
    }

    /// <summary>Shows pictures without recording anything.</summary>
    public void ChangeSprite(Sprite? ground, Sprite? stone1, Sprite? stone2)
    {
        ReplacePlaceSprite(groundParent, ground);
        ReplacePlaceSprite(stone1Parent, stone1);
        ReplacePlaceSprite(stone2Parent, stone2);
    }

    public void ChangeSpriteByCurrent()
    {
        if (currentGardenDecoPlacement is { } placement)
            ChangeSprite(placement.sprite, placement.stone1Sprite, placement.stone2Sprite);
        else
            ChangeSpriteByDefault();
    }

    public void ChangeSpriteByDefault() =>
        ChangeSprite(Sprites.Load(defaultGround), Sprites.Load(defaultStone1), Sprites.Load(defaultStone2));
}
