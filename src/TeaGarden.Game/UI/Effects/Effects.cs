/*
 * Holds ready-made particle settings as shared static values, which an emitter or a pooled player
 * is built from. Those with a Count are bursts and those with a Rate are streams; weather is a
 * stream whose Area is taken from the screen's size. Static fields are set from top to bottom, so
 * the shared colours and curves must stay above the effects that use them, and an effect derived
 * by with must stay below its source.
 */
namespace TeaGarden.Game;

/// <summary>The house particle effects, for a <see cref="ParticleEmitter"/>. Adapt one by <c>with</c>, or combine several.</summary>
public static class Effects
{
    static readonly Color[] Golds = [Color.White, Color.Hex("#FFF1B0"), Color.Hex("#FFD65C")];

    static readonly Color[] PartyColors =
        [Color.Hex("#F7879A"), Color.Hex("#FFD65C"), Color.Hex("#9BCB6B"), Color.Hex("#8CC8E0"), Color.Hex("#B9A0E0")];

    /// <summary>
    /// Starts small, swells to full size and ends at 0, so that a particle shrinks away instead of
    /// vanishing while still large.
    /// </summary>
    static readonly float[] PopAndShrink = [0.3f, 1, 1, 0.9f, 0.7f, 0];
    /// <summary>
    /// Used for opacity: starting and ending at 0 lets particles that are born and die in plain
    /// view come and go without a visible jump.
    /// </summary>
    static readonly float[] FadeInAndOut = [0, 1, 1, 1, 1, 0];

    // Bursts: each plays once when its emitter is shown.

    public static readonly ParticleSettings Sparkles = new("eff/sparkle")
    {
        Count = 14,
        Speed = (300, 800),
        Drag = 4,
        Spin = 120,
        Size = (36, 76),
        SizeOverLife = PopAndShrink,
        Colors = Golds,
    };

    /// <summary>
    /// Leaves Colors unset, unlike the sparkles, so the golden palette does not apply here.
    /// </summary>
    public static readonly ParticleSettings Stars = new("eff/star")
    {
        Count = 9,
        Speed = (500, 850),
        Drag = 3,
        Gravity = 600,
        Tilt = 40,
        Spin = 260,
        Size = (44, 76),
        SizeOverLife = PopAndShrink,
    };

    /// <summary>
    /// Gravity has the opposite sign to that of the stars or confetti, so hearts are drawn the
    /// other way, while the Drag uses up their starting speed.
    /// </summary>
    public static readonly ParticleSettings Hearts = new("eff/heart")
    {
        Count = 5,
        Area = new(80, 40),
        Life = (0.9f, 1.3f),
        Speed = (250, 480),
        Spread = 130,
        Drag = 2.5f,
        Gravity = -220,
        Sway = 10,
        Tilt = 20,
        Size = (46, 78),
        SizeOverLife = PopAndShrink,
    };

    /// <summary>
    /// Takes all but picture and count from the hearts, so any tuning of those changes the notes
    /// too.
    /// </summary>
    public static readonly ParticleSettings Notes = Hearts with { Pictures = ["eff/note"], Count = 3 };

    /// <summary>
    /// The widest range of speeds here, 700 to 2100, scatters the pieces at different distances;
    /// Drag then brakes them, and the long life leaves time to flutter down.
    /// </summary>
    public static readonly ParticleSettings Confetti = new("eff/confetti")
    {
        Count = 70,
        Life = (1.6f, 2.6f),
        Speed = (700, 2100),
        Spread = 120,
        Drag = 2.6f,
        Gravity = 1000,
        Sway = 22,
        Tilt = 180,
        Spin = 240,
        Tumbles = true,
        Size = (30, 50),
        Colors = PartyColors,
    };

    public static readonly ParticleSettings Puff = new("eff/puff")
    {
        Count = 9,
        Life = (0.45f, 0.7f),
        Speed = (300, 520),
        Drag = 5,
        Gravity = -200,
        Tilt = 30,
        Spin = 60,
        Size = (80, 130),
        SizeOverLife = [0.5f, 1, 0.9f, 0.4f],
    };

    public static readonly ParticleSettings Leaves = new("eff/leaf")
    {
        Count = 8,
        Life = (0.9f, 1.3f),
        Speed = (400, 750),
        Spread = 160,
        Drag = 3,
        Gravity = 700,
        Sway = 16,
        Tilt = 180,
        Spin = 200,
    };

    /// <summary>
    /// Gravity of 2000 over even the shortest life, 0.5 seconds, amounts to 1000, more than the top
    /// starting speed of 750, so a drop thrown upward is falling by its end.
    /// </summary>
    public static readonly ParticleSettings Splash = new("eff/drop")
    {
        Count = 10,
        Life = (0.5f, 0.75f),
        Speed = (400, 750),
        Spread = 110,
        Gravity = 2000,
        Tilt = 20,
        Size = (26, 46),
    };

    /// <summary>
    /// Keeps the splash's life, speed, spread and gravity, so coins follow the same arcs; only
    /// picture, number, size and spin differ.
    /// </summary>
    public static readonly ParticleSettings Coins = Splash with { Pictures = ["UI/icon_coin"], Count = 6, Size = (48, 62), Spin = 200 };

    /// <summary>A bloom of light to put behind another burst.</summary>
    public static readonly ParticleSettings Flash = new("eff/glow")
    {
        Count = 1,
        Life = (0.5f, 0.5f),
        Size = (520, 520),
        SizeOverLife = [0.3f, 0.9f, 1],
        AlphaOverLife = [1, 0.8f, 0],
        Colors = [Color.Hex("#FFF6CF")],
    };

    // Streams: each runs for as long as its emitter is shown.

    public static readonly ParticleSettings Twinkles = new("eff/sparkle")
    {
        Rate = 7,
        Area = new(260, 260),
        Gravity = -50,
        Size = (28, 60),
        SizeOverLife = [0, 1, 0],
        AlphaOverLife = [1],
        Colors = Golds,
    };

    /// <summary>
    /// Twelve a second, each living 0.9 to 1.6 seconds, keeps about 11 to 19 bubbles in view. Their
    /// size only grows, with no shrinking at the end.
    /// </summary>
    public static readonly ParticleSettings Bubbles = new("eff/bubble")
    {
        Rate = 12,
        Area = new(200, 100),
        Life = (0.9f, 1.6f),
        Speed = (60, 200),
        Spread = 120,
        Gravity = -80,
        Sway = 14,
        Size = (30, 84),
        SizeOverLife = [0.3f, 0.8f, 0.9f, 1],
    };

    /// <summary>
    /// An Area without height starts each wisp on one line, such as a cup's rim. About four are
    /// alive at once: 2.5 a second for some 1.5 seconds.
    /// </summary>
    public static readonly ParticleSettings Steam = new("eff/steam")
    {
        Rate = 2.5f,
        Area = new(60, 0),
        Life = (1.3f, 1.7f),
        Speed = (60, 85),
        Spread = 16,
        Sway = 7,
        Size = (64, 88),
        SizeOverLife = [0.5f, 1],
        AlphaOverLife = [0, 0.85f, 0.6f, 0],
    };

    public static readonly ParticleSettings Frost = new("eff/snowflake")
    {
        Rate = 3,
        Area = new(130, 70),
        Life = (1.1f, 1.6f),
        Gravity = 45,
        Sway = 6,
        Tilt = 30,
        Spin = 50,
        Size = (26, 44),
        AlphaOverLife = FadeInAndOut,
    };

    // Weather: each covers the whole screen from an emitter in its middle.

    public static readonly ParticleSettings Petals = new("eff/petal")
    {
        Rate = 14,
        Area = Screen.Size,
        Life = (2, 3),
        Speed = (140, 260),
        Direction = -105,
        Spread = 30,
        Sway = 30,
        Tilt = 180,
        Spin = 90,
        Tumbles = true,
        AlphaOverLife = FadeInAndOut,
    };

    /// <summary>
    /// The Area is half as tall again as the screen, so streaks also start beyond its top and
    /// bottom edges and those edges do not look thin. With 220 a second living about 0.5 seconds,
    /// some 110 are alive at once; a Spread of 0 keeps them parallel.
    /// </summary>
    public static readonly ParticleSettings Rain = new("eff/streak")
    {
        Rate = 220,
        Area = Screen.Size * new Vector2(1, 1.5f),
        Life = (0.4f, 0.6f),
        Speed = (1300, 1700),
        Direction = -90,
        Spread = 0,
        Size = (50, 96),
        AlphaOverLife = [0, 0.8f, 0.8f, 0],
    };
}
