/*
 * Builds the node tree of the care view and the fixed settings of its gauges and particles. The
 * constructor assembles the card and the tray first, then nests the tray in mainBtns, mainBtns in
 * storyRoom and storyRoom in the panel, because each container needs its content at hand. The rest
 * of the class drives what is built here: it shows the panel once the camera has arrived, hides it
 * on leaving, and writes the creature's values into the labels and gauges. The buttons only pass a
 * press on, to the scene's managers or to the methods that switch and quit.
 */
namespace TeaGarden.Game;

public sealed partial class NimbitPanelManager
{
    /// <summary>
    /// Starts hidden. MoveCamToNmb shows it at the end of the glide and QuitNmbInteraction hides
    /// it, so the controls cannot be seen while the camera is still on its way.
    /// </summary>
    public readonly Node NMBManagePanel;

    /// <summary>The name plate and the tastes.</summary>
    public readonly Node card;

    /// <summary>Everything that starts something or leads away. It is put aside during a meal, a bath, a talk or growth.</summary>
    public readonly Node mainBtns;

    public readonly Button exitNmbManage;
    public readonly Button feedButton;
    public readonly Button cleanButton;
    public readonly Button statButton;
    public readonly LevelBar levelBar = new();
    public readonly ParticleController particleController = CareParticles();

    /// <summary>Holds the controls, so that a story can put them aside without disturbing their own switch.</summary>
    public readonly Node storyRoom = new Node().Fill();

    readonly Bower bower = new();
    /// <summary>
    /// Active only while more than one creature is free to be visited, which MoveCamToNmb decides
    /// anew on each arrival.
    /// </summary>
    readonly Node switchers;
    /// <summary>
    /// Shown for the length of the camera's glide. Leaving the view stops the glide halfway, so
    /// QuitNmbInteraction has to hide it as well.
    /// </summary>
    readonly Node touchBlock;
    readonly Node patHand;
    readonly Label creatureName = Kit.Label();
    readonly Label level = Kit.Label(34).Outlined().OneLine();
    /// <summary>
    /// The three rate gauges are set from the record on each update, whereas the level and the
    /// taste meters change only through UpdateStat.
    /// </summary>
    readonly Slider fullGauge = RateGauge(Theme.Sun, 160);
    readonly Slider cleanGauge = RateGauge(Theme.Sky, 160);
    readonly Slider happyGauge = RateGauge(Theme.Blush, 170);
    readonly TasteMeter[] tasteMeters = [.. TasteStat.All.Select(taste => new TasteMeter(taste))];

    public NimbitPanelManager() : base("care")
    {
        card = new Node().Sized(1000, 250).At(Engine.Anchor.Top, 0, -190).With(
            Kit.Frame().Fill(),
            new Row(14).With(tasteMeters).At(0, -38),
            new Row(12, Kit.Icon("happy", 60), happyGauge).At(Engine.Anchor.TopRight, -50, -38),
            new Node().Sized(170, 60).At(Engine.Anchor.TopLeft, 50, -38).With(Kit.Pill(Theme.Sky).Fill(), level.Fill(12, 4, 12, 4)),
            creatureName.FontSize(46).OneLine().Sized(440, 64).At(Engine.Anchor.Top, -30, -36));
        // The actions look up the scene's managers when pressed, not while the view is being
        // built, so those managers need not exist yet at this point.
        var tray = Tray(
            levelBar.At(Engine.Anchor.Top, 0, -26),
            new Row(22,
                feedButton = CareButton("feed", "Feed", () => Scene.feedManager.OpenPanel(), fullGauge),
                cleanButton = CareButton("wash", "Wash", () => Scene.brushHandler.OpenPanel(), cleanGauge),
                statButton = CareButton("stats", "Notes", () => Scene.statUIManager.OpenStatOfCaredCreature()))
            .At(Engine.Anchor.Bottom, 0, 30));
        mainBtns = new Node().Fill().With(
            switchers = new Node().Fill().With(
                new NimbitSwipeDetector("previous", "back", ClickPreviousNmb, targetX: 120).At(Engine.Anchor.Left, 0, -40),
                new NimbitSwipeDetector("next", "next", ClickNextNmb, targetX: -120).At(Engine.Anchor.Right, 0, -40)),
            exitNmbManage = Kit.BackButton(QuitNmbInteraction).Named("exit"),
            tray);
        // mainBtns and storyRoom are separate switches, one inside the other: the buttons show
        // only while both are active, and either can be turned back on without knowing the state
        // of the other. The card lies outside both and stays when they are put aside.
        this.Fill().Add(
            bower,
            particleController,
            NMBManagePanel = new Node("panel").Fill().Hidden().With(card, storyRoom.With(mainBtns), Slides(card, from: 200)),
            patHand = new Node().Hidden().With(Kit.Icon("pat", 170).Moving(Motion.Rock(14, 0.5f))),
            touchBlock = Kit.Blocker().Sorted(Layer.Picker));
    }

    /// <summary>The picnic cloth along the foot of the screen, which slides in whenever it is shown.</summary>
    public static Node Tray(params ReadOnlySpan<Node> content)
    {
        var tray = Kit.Image("care/tray").Blocking().At(Engine.Anchor.Bottom).With(content);
        return tray.With(Slides(tray, from: -330));
    }

    /// <summary>
    /// The animator moves the node it is given, which need not be its parent: the card's animator
    /// hangs on the panel, and so plays with the panel's appearance.
    /// </summary>
    static Animator Slides(Node node, float from) => new Animator("in").On("in", () => node.SlideIn(new Vector2(0, from)));

    /// <summary>
    /// With the maximum set to MaxRate, OnUpdate can assign a creature's rates as they are, without
    /// turning them into shares first.
    /// </summary>
    static Slider RateGauge(Color color, float width) => Kit.Gauge(color, width, 32).Set(it => it.MaxValue = NMBController.MaxRate);

    /// <summary>
    /// The gauge is optional: the notes button passes none, and its column then holds the text
    /// alone.
    /// </summary>
    static ChunkyButton CareButton(string icon, string key, Action action, params ReadOnlySpan<Node> gauge) =>
        new ChunkyButton(icon, action, Tone.Cream,
            Kit.Icon(icon, 104).At(Engine.Anchor.Left, 20),
            new Column(6, Kit.Text(key, 40).OneLine().Sized(170, 50)).With(gauge).At(56, 0)).Sized(322, 160);

    /// <summary>
    /// The keys must match the values of CareEffect, which have gaps, hence a dictionary and not a
    /// list. Each "with" makes a changed copy, so the shared presets in Effects stay as they are
    /// for other views.
    /// </summary>
    static ParticleController CareParticles() => new(new Dictionary<int, ParticlePlayer>
    {
        [(int)CareEffect.Rinse] = new(Effects.Bubbles with { Rate = 0, Count = 26, Speed = (400, 1000), Spread = 360, Drag = 2.5f }),
        [(int)CareEffect.WantedTouch] = new(Effects.Stars with { Count = 6, Speed = (800, 1200) }),
        [(int)CareEffect.LevelUp] =
            new(Effects.Flash with { Size = (1100, 1100) }, Effects.Confetti, Effects.Stars with { Speed = (900, 1500) }),
        [(int)CareEffect.Delight] = new(Effects.Sparkles with { Speed = (800, 1500), Size = (50, 100) }),
        [(int)CareEffect.WantedPat] = new(Effects.Notes with { Area = new(380, 60), Speed = (500, 800) }, Effects.Sparkles),
        [(int)CareEffect.Affection] = new(Enumerable.Range(0, 9).Select(_ => new ParticleEmitter(
            Effects.Hearts with { Count = 2, Area = new(260, 60), Speed = (550, 950), Size = (64, 104) }))),
        [(int)CareEffect.Crumbs] =
            new(Effects.Splash with { Pictures = ["eff/crumb"], Count = 7, Spread = 170, Spin = 300, Size = (28, 48) }),
    });
}
