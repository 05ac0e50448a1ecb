/*
 * Builds the nodes that show gains and spreads them over canvases of different layers and orders.
 * Flight pictures and taste badges are made up front and reused, so the methods that show a gain
 * look for a hidden node instead of creating one. The overlay is also the space in which flight
 * positions are worked out.
 */
namespace TeaGarden.Game;

public sealed partial class ResourceAnimator
{
    public const int PoolSize = 24;

    public readonly ChestManager chestManager = new();
    public readonly ShinyRewardAnimator shinyRewardAnimator = new();

    /// <summary>Where gains fly to: the corner that holds the inventory.</summary>
    public readonly Satchel nmbInvenBtn = new Satchel().At(Engine.Anchor.TopRight, -36, -36);

    /// <summary>A creature's level-up banner. It hides itself again.</summary>
    public readonly Node levelUp = new Badge("levelUp", 2.5f).At(0, 480).With(
        Kit.Rays(760),
        new ParticleEmitter(Effects.Stars, Effects.Sparkles) { HidesWhenDone = false }.Scaled(1.5f),
        Kit.Ribbon("Level up!", 440).Scaled(1.35f));

    public readonly Node block = Kit.Blocker();

    readonly Canvas overlay = new(Layer.Reward, order: 3);
    readonly EatingBuffAnimator eatingBuffAnimator = new EatingBuffAnimator().At(280, 120);
    readonly Image[] images = [.. Enumerable.Range(0, PoolSize).Select(_ => new Image().Sized(120).Named("flight").Hidden())];
    readonly Label countText = Kit.Label(Theme.TitleText).Outlined().Hidden();
    /// <summary>
    /// Keyed by the enum's exact names, which also serve as icon and text keys. For any other
    /// string ShowBadges finds no badge and only plays its sound.
    /// </summary>
    readonly Dictionary<string, Node> tasteBadges = Enum.GetNames<Stage.Taste>().ToDictionary(taste => taste, TasteBadge);
    readonly ParticleController particleController = NewLandingBursts();

    public ResourceAnimator() : base("") => Add(
        new Canvas(Layer.Sheet, order: -1).With([eatingBuffAnimator, .. tasteBadges.Values, levelUp]),
        new Canvas(Layer.Story, order: -1).With(block),
        new Canvas(Layer.Reward, order: 2).With(chestManager, shinyRewardAnimator),
        overlay.With([nmbInvenBtn, .. images, particleController, countText]));

    /// <summary>
    /// Each caller gets a controller of its own. The key must stay LandingBurst, since Fly passes
    /// it to Play.
    /// </summary>
    internal static ParticleController NewLandingBursts() =>
        new(new Dictionary<int, ParticlePlayer> { [LandingBurst] = new(Effects.Sparkles with { Count = 8, Speed = (250, 550) }) });

    /// <summary>
    /// Lasts BadgeSeconds, the same as the wait in ShowBadges, so one badge has faded by the time
    /// the next appears.
    /// </summary>
    static Node TasteBadge(string taste) => new Badge(taste + "Badge", BadgeSeconds).At(0, 400).With(
        new ParticleEmitter(Effects.Sparkles with { Area = new(400, 40) }) { HidesWhenDone = false },
        new Row(14, Kit.Icon(taste, 80), Kit.Text(taste, Theme.LargeText), Kit.Text("Level up!", Theme.LargeText).Colored(Theme.DarkLeaf))
            .Padded(40, 16).Backed(Kit.Pill(Theme.Cream)));
}
