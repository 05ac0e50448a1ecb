/*
 * Lays out the summoning scene and holds the nodes that the rest of the class animates. The
 * constructor stacks them from back to front, with the flash over everything. Each lantern hangs
 * as a dark picture with a lit copy on top, and only the lit copy is faded in and out. Lanterns
 * and bursts are both built in the order of SummonRank.All, so rank n is at index n - 1 in each.
 */
namespace TeaGarden.Game;

sealed partial class SummonCircle
{
    /// <summary>The height of the tea's surface, on which the guest lands.</summary>
    public const float Surface = -60;

    /// <summary>
    /// The window is centred at -60 + 550 - 10 = 480, so it spans -70 to 1030: its lower edge lies
    /// 10 under the tea's surface.
    /// </summary>
    const float AirHeight = 1100;

    // The teabag hangs in a window whose lower edge is the tea's surface, so that it disappears as it sinks.
    static readonly Vector2 TeabagAloft = new(0, 1250);
    /// <summary>
    /// Teabag heights count from the window's lower edge, not from the middle of the screen.
    /// </summary>
    static readonly Vector2 TeabagHovering = new(0, 270);
    static readonly Vector2 TeabagDipped = new(0, 20);
    /// <summary>
    /// Below the window's edge, so clipping hides the bag. The cord's top is 1530 above the bag and
    /// so still at 1290, beyond the window's top at 1100.
    /// </summary>
    static readonly Vector2 TeabagSunk = new(0, -240);

    /// <summary>
    /// Indexed by rank order, so there must be at least as many places as ranks.
    /// </summary>
    static readonly Vector2[] LanternPlaces = [new(-440, 330), new(440, 330), new(-270, 520), new(270, 520)];

    static readonly ParticleSettings RisingMotes = Effects.Twinkles with { Rate = 40, Area = new(900, 240), Gravity = -1400 };

    static readonly ParticleSettings Fireflies = Effects.Twinkles with
    {
        Pictures = ["eff/glow", "eff/sparkle"],
        Rate = 9,
        Area = Screen.Size,
        Life = (2, 3.5f),
        Gravity = -12,
        Sway = 24,
        Size = (22, 46),
    };

    /// <summary>
    /// Parts that start faded to 0 are not hidden, because Cast and Reveal bring them in by opacity
    /// alone.
    /// </summary>
    readonly Node night = new Box(Color.Hex("#1B163C66")).Fill().Faded(0);
    readonly Node flash = new Box(Color.White).Fill().Faded(0);
    readonly Node runes = Kit.Image("summon/circle");
    readonly Node halo = Kit.Image("summon/circle").Sized(860).Moving(Motion.Spin(-16)).Faded(0);
    readonly Node rays = Kit.Rays(1400).Faded(0);
    readonly Node beam = Kit.Image("summon/beam").Moving(Motion.Pulse(0.02f, 0.4f)).Faded(0);
    readonly Node glow = Kit.Image("eff/glow").Sized(1100).Faded(0.45f).Moving(Motion.Pulse(0.08f, 3));
    readonly Node tea = Kit.Image("summon/tea").Tinted(Moonlight);
    readonly Node ripple = Kit.Image("summon/ripple").Faded(0);
    readonly Node raft = Kit.Image("summon/leaf").Faded(0);
    readonly Node teabag = new Node().Hidden().Moving(Motion.Sway(new Vector2(10, 0), 1.3f));
    readonly Node splash = new ParticleEmitter(Effects.Splash with { Count = 16, Area = new(220, 0), Speed = (500, 950) }).Hidden();
    /// <summary>
    /// Petals and motes are switched only through Emits and never shown again, so they must not
    /// hide themselves when they run out.
    /// </summary>
    readonly ParticleEmitter petals = new(Effects.Petals) { HidesWhenDone = false };
    readonly ParticleEmitter motes = new(RisingMotes) { HidesWhenDone = false };
    readonly ParticleController bursts = new([.. SummonRank.All.Select(rank => new ParticlePlayer(rank.Burst))]);
    readonly Node[] lanterns = [.. SummonRank.All.Select(LitLantern)];
    /// <summary>
    /// Groups the tea, ripple, raft and steam, so that a shake or punch moves them together. The
    /// guest is not part of it.
    /// </summary>
    readonly Node cup;

    /// <param name="guest">Stands on the tea, under the bursts.</param>
    public SummonCircle(Node guest) => this.Fill().Add(
        Kit.Backdrop("summon/glade"),
        night,
        Kit.Image("summon/moon").At(0, 640).Moving(Motion.Bob(8, 6)),
        new Node().At(0, -385).Set(ground => ground.Scale = new(1, 0.34f)).With(new Node().Moving(Motion.Spin(40)).With(runes)),
        glow.At(0, 60),
        rays.At(0, 170),
        halo.At(0, 190),
        new Node().With(lanterns.Select((lit, index) => HangingLantern(lit, index))),
        cup = new Node().At(0, Surface).With(
            Kit.Image("summon/cup").At(0, -150), tea, ripple, raft.At(0, 6),
            new ParticleEmitter(Effects.Steam with { Area = new(460, 40), Size = (90, 130) }).At(0, 60).Faded(0.5f)),
        beam.At(0, Surface + 510),
        new Node().Sized(400, AirHeight).At(0, Surface + AirHeight / 2 - 10).Clipping().With(new Node().At(Engine.Anchor.Bottom).With(
            teabag.With(new Box(Theme.Cream).Sized(7, 1400).At(0, 830), Kit.Image("summon/teabag")))),
        splash.At(0, Surface),
        motes.At(0, -340),
        guest.At(0, Surface),
        bursts.At(0, 80),
        new ParticleEmitter(Fireflies),
        petals,
        flash);

    static Node LitLantern(SummonRank rank) => new Node().Faded(0).Tinted(rank.Light)
        .With(Kit.Image("eff/glow").Sized(380).Moving(Motion.Pulse(0.08f)), Kit.Image("summon/lantern"));

    static Node HangingLantern(Node lit, int index)
    {
        var place = LanternPlaces[index];
        // The lantern turns about the top of the screen, so its cord makes up the distance. On a
        // screen 2000 high, a place at 330 needs a cord of 1000 - 330 = 670.
        var cord = Screen.Size.Y / 2 - place.Y;
        return new Node().At(place.X, Screen.Size.Y / 2).Moving(Motion.Rock(1.2f, 4, index * 0.3f)).With(
            new Box(Theme.Ink).Sized(5, cord).At(0, -cord / 2),
            Kit.Image("summon/lantern").Tinted(Color.Hex("#8F88B8")).At(0, -cord),
            lit.At(0, -cord));
    }
}
