/*
 * Builds the garden as one tree under bgMovement, listed from the wall and clouds through ground,
 * fence and decorations to the teabags and butterflies. Other code reaches the decoration layers
 * as a sequence, to initialise them all, or singly by category through LayerOf. A listener set in
 * OnCreate shows or hides the clouds when the wall's sprite changes.
 */
namespace TeaGarden.Game;

/// <summary>The garden's layers and what lies on its lawn, two screens wide and centred on the world's origin.</summary>
public sealed class GardenScenery : Component
{
    /// <summary>
    /// Goes with the background's width of 2160: half is 1080, or 10.8 at 100 to the unit, so the
    /// two must change together.
    /// </summary>
    public const float HalfWidth = 10.8f;

    static readonly string[] CloudlessWalls = ["deco/wall_forest", "deco/wall_night"];

    public readonly BgMovement bgMovement = new();
    public readonly GardenDecoReplacingManager wallGradenDecoPlacingInterface = new(GardenDecoCategory.wall, "garden/wall");
    public readonly GardenDecoGroundReplacingManager groundGradenDecoPlacingInterface = new();
    public readonly GardenDecoReplacingManager fenceGradenDecoPlacingInterface = new(GardenDecoCategory.fence, "garden/fence");
    public readonly GardenDecoPlacingManager backGradenDecoPlacingInterface = new(GardenDecoCategory.back);
    public readonly GardenDecoPlacingManager frontGradenDecoPlacingInterface = new(GardenDecoCategory.front);
    public readonly Node gardenItemsParent = new("teabags");

    /// <summary>
    /// The smaller a cloud, the longer its period over the same 2500: scale 1 takes 190 and scale
    /// 0.55 takes 310, so small ones seem farther off. The differing phases spread them out.
    /// </summary>
    readonly Node clouds = new Node("clouds").With(
        Cloud(7.3f, 1, 190, 0.36f), Cloud(6.5f, 0.7f, 260, 0.6f), Cloud(8.3f, 0.55f, 310, 0.15f), Cloud(7.0f, 0.85f, 220, 0.85f));

    // All of it lies within the background, so that a drag which nothing else wants pans the garden.
    public GardenScenery() : base("garden") => Add(bgMovement.Sized(2160, 1920).Sorted(Layer.Scenery).With(
        wallGradenDecoPlacingInterface.At(0, 4.8f), clouds, groundGradenDecoPlacingInterface,
        fenceGradenDecoPlacingInterface.At(0, 1.55f), backGradenDecoPlacingInterface, frontGradenDecoPlacingInterface, gardenItemsParent,
        Butterfly(-3, -4.9f, 11), Butterfly(3.4f, 0.9f, 14), Butterfly(8, -4.4f, 17)));

    public IEnumerable<GardenDecoPlacingInterface> gardenDecoPlacingInterfaces =>
    [
        frontGradenDecoPlacingInterface, backGradenDecoPlacingInterface,
        wallGradenDecoPlacingInterface, groundGradenDecoPlacingInterface, fenceGradenDecoPlacingInterface,
    ];

    /// <summary>
    /// Throws when no layer has the category, so a new category needs its layer in the sequence
    /// above.
    /// </summary>
    public GardenDecoPlacingInterface LayerOf(GardenDecoCategory category) =>
        gardenDecoPlacingInterfaces.First(layer => layer.category == category);

    /// <summary>
    /// Concerns the front and back layers alone; wall, ground and fence have replacing managers
    /// instead. ExitPlacingMode must cover the same layers as this.
    /// </summary>
    public void EnterPlacingMode()
    {
        frontGradenDecoPlacingInterface.EnterPlacingMode();
        backGradenDecoPlacingInterface.EnterPlacingMode();
    }

    public void ExitPlacingMode()
    {
        frontGradenDecoPlacingInterface.ExitPlacingMode();
        backGradenDecoPlacingInterface.ExitPlacingMode();
    }

    /// <summary>
    /// Clouds show only if the new sprite matches none of the cloudless walls. The comparison
    /// counts on Sprites.Load giving an equal sprite for the same path.
    /// </summary>
    protected override void OnCreate() =>
        wallGradenDecoPlacingInterface.SpriteChanged.AddListener(this,
            sprite => clouds.Active = CloudlessWalls.All(path => Sprites.Load(path) != sprite));

    /// <summary>
    /// Each nested node carries one motion, so sway, bob and rock add up instead of replacing one
    /// another. A period of 14 gives a bob of 14 / 7 = 2.
    /// </summary>
    static Node Butterfly(float x, float y, float period) => new Node().At(x, y).Moving(Motion.Sway(new Vector2(170, 30), period))
        .With(new Node().Moving(Motion.Bob(18, period / 7)).With(Kit.Image("care/butterfly").Sized(56).Moving(Motion.Rock(16, 0.4f))));

    static Image Cloud(float y, float scale, float period, float phase) =>
        Kit.Image("garden/cloud").At(0, y).Scaled(scale).Moving(Motion.Drift(new Vector2(2500, 0), period, phase));
}
