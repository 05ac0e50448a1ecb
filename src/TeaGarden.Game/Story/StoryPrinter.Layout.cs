/*
 * Builds the story screen once, in the constructor, with most parts hidden until a line or a
 * question needs them. Children are layered in the order they are added, from the episodes at the
 * back to the answers in front. That order also settles who gets a tap: the text box ignores the
 * pointer so that taps on it reach the tap-anywhere button beneath, while the skip button and the
 * answers lie above that button and take their own.
 */
namespace TeaGarden.Game;

public sealed partial class StoryPrinter
{
    const int EpisodeCount = 6;

    static readonly Color defaultText = Theme.Ink;
    static readonly Color meText = Color.Hex("#35759E");
    static readonly Color effectText = Color.Hex("#A5672B");
    static readonly Vector2 Entrance = new(0, -50);

    /// <summary>
    /// Numbers start at 1 but the list at 0, so Episode2 is episodes[1].
    /// </summary>
    public readonly List<Episode> episodes =
        [.. Enumerable.Range(1, EpisodeCount).Select(number => new Episode($"Episode{number}").Hidden())];
    public readonly Figure npcFigure;
    public readonly TextPrinter printer = new();
    readonly Node paperScreen;
    readonly Animator baristaNmb1;
    readonly Animator baristaNmb2;
    readonly Button screenButton;
    readonly Node dark;
    readonly Node portrait;
    readonly Figure nmbFigure;
    readonly Node shadowFrame;
    readonly Node npcFrame;
    readonly Figure npcFrameFigure;
    readonly Button skip;
    /// <summary>
    /// Moved as one by PlaceAnswers. The two answers sit at 86 and -86, which is 172 apart, and
    /// each is 148 high, so a gap of 24 is left between them.
    /// </summary>
    readonly Node answers;
    readonly StoryAnswer answer1;
    readonly StoryAnswer answer2;

    public StoryPrinter() : base("story") => this.Fill().With(episodes).Add(
        paperScreen = Kit.Image("story/paper").Fill().Hidden(),
        dark = Kit.Dim().Hidden(),
        npcFigure = Actor("character", "speaker").Scaled(1.55f).At(0, -450).Hidden(),
        baristaNmb1 = Barista("Fruit_strawberry", "bandana"),
        baristaNmb2 = Barista("Black_milk", "barista"),
        screenButton = Kit.TapAnywhere("next", Next).Hidden(),
        portrait = Frame("portrait", Theme.Mist,
            nmbFigure = Actor("creature", "creature").Scaled(0.95f).Mirrored().At(14, -132),
            shadowFrame = Kit.Image("characters/portrait/shadow").Named("shadow")),
        npcFrame = Frame("npcFrame", Theme.Sand, npcFrameFigure = Actor("character", "sitter").Scaled(0.8f).At(0, -352)),
        printer.Set(box => box.IgnoresPointer = true),
        skip = new Button("skip", Skip).Sized(260, 96).At(Engine.Anchor.BottomLeft, 60, 52).Hidden().With(
            Kit.Pill(Theme.Sand).Sized(240, 68).With(new Row(8, Kit.Icon("skip", 44), Kit.Text("Skip", 32)))),
        answers = new Node().With(
            answer1 = new StoryAnswer("answer1", () => AnswerResult(1)).At(0, 86),
            answer2 = new StoryAnswer("answer2", () => AnswerResult(2)).At(0, -86)));

    Label talkText => printer.txt;

    Node talkBubbleTail => printer.tail;

    // The answers keep clear of the face of whoever asks.
    void PlaceAnswers() => answers.Y = npcFigure.Active ? -240 : 200;

    /// <summary>
    /// Real time keeps the figures moving when a scene plays with the cafe's time stopped.
    /// </summary>
    static Figure Actor(string rig, string name) =>
        new Figure(rig, name) { UseRealTime = true }.Set(figure => Act(figure, "idle", loop: true));

    /// <summary>
    /// Both frames share one place on screen, so only one should be visible at a time;
    /// HidePortraits clears them before each line. The frame image is added last, to lie over the
    /// edge of the clipped box.
    /// </summary>
    static Node Frame(string name, Color ground, params ReadOnlySpan<Node> sitters) =>
        new Node(name, active: false).Sized(376).At(Engine.Anchor.BottomLeft, 48, 416).With(
            Kit.Panel(Theme.Wood, 44).Fill(),
            new Box(ground).Sized(336).Clipping().With(Kit.Disc(Color.White.WithAlpha(0.55f), 280)).With(sitters),
            Kit.Image("story/frame"));

    // The baristas are the cafe's two assistants, and dress as they do.
    static Animator Barista(string skin, string hat)
    {
        var figure = Actor("creature", hat).Scaled(2.2f).Mirrored();
        figure.SetSkin(skin);
        figure.SetAttachment("hat", hat);
        figure.SetAttachment("apron", "apron");
        // What is hidden here is the animator and not the figure inside, so a barista has to be
        // shown and hidden through the animator. PresentBarista triggers its talk state.
        return new Animator().On("talk", () => Act(figure, "talk")).At(0, -420).With(figure).Hidden();
    }
}
