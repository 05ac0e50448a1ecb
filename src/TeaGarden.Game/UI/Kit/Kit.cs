namespace TeaGarden.Game;

/// <summary>The house widgets that every layout is made of. A key is a text key, followed across language changes.</summary>
public static partial class Kit
{
    public static LocaleText Text(string key, float size = Theme.BodyText) => new(key, new TextStyle(size, Theme.Ink));

    /// <summary>A label whose text the screen writes.</summary>
    public static Label Label(float size = Theme.BodyText, string text = "") => new(text, new TextStyle(size, Theme.Ink));

    /// <summary>White letters in a brown outline, for text over pictures and colours.</summary>
    public static T Outlined<T>(this T label) where T : Label =>
        label.Set(it => it.Style = it.Style with { Color = Color.White, Outline = Theme.Ink });

    public static Image Image(string path) => new(Sprites.Load(path));

    public static Image Icon(string name, float size = 64) => Image("UI/icon_" + name).Sized(size);

    /// <summary>The full-screen scene of a place. It hides, and keeps the pointer from, whatever is behind.</summary>
    public static Image Backdrop(string path) => Image(path).Fill().Blocking().Set(it => (it.Stretches, it.IsOpaque) = (true, true));

    /// <summary>An outlined rounded rectangle.</summary>
    public static Box Panel(Color color, float radius = Theme.Radius) =>
        new(color, radius) { Outline = Theme.Ink, OutlineWidth = Theme.Outline };

    /// <summary>The ground of a list row or a tile.</summary>
    public static Box Card() => Panel(Theme.Sand);

    /// <summary>An outlined box with fully round ends.</summary>
    public static Box Pill(Color color) => Panel(color, float.MaxValue);

    /// <summary>A plain disc, to put behind a picture.</summary>
    public static Box Disc(Color color, float size) => new Box(color, size).Sized(size);

    /// <summary>Cream paper in a wooden frame.</summary>
    public static Node Frame() => new Node().Blocking().With(
        new Box(Theme.Shadow, 58).Fill().At(0, -16),
        Panel(Theme.Wood, 58).Fill(),
        Panel(Theme.Cream, 42).Fill(22));

    /// <summary>A green title plate between two leaves.</summary>
    public static Node Ribbon(Label title, float width = 520) => new Node().Sized(width, 108).With(
        Panel(Theme.Leaf, 42).Fill(),
        Image("UI/sprig").At(Anchor.Left, -66, 4),
        Image("UI/sprig").At(Anchor.Right, 66, 4).Mirrored(),
        title.Outlined().FontSize(Theme.LargeText).OneLine().Fill(40, 8, 40, 8));

    public static Node Ribbon(string key, float width = 520) => Ribbon(Text(key), width);

    /// <summary>A speech balloon around its content, with a tail below.</summary>
    public static Column Balloon(params ReadOnlySpan<Node> content) => new Column(10, content).Padded(32, 24)
        .Backed(Panel(Color.White, 34).With(Image("UI/balloon_tail").At(Anchor.Bottom).Set(tail => tail.Nudge = new(0, -28))));

    public static Node Divider() => new Box(Theme.Wood.WithAlpha(0.55f), 2).FillWidth().Tall(4);

    public static Node Space(float size) => new Node().Sized(size);

    /// <summary>Darkens the screen and keeps the pointer from it.</summary>
    public static Box Dim() => new Shade(Theme.Dusk).Fill().Blocking();

    /// <summary>An unseen sheet that swallows the pointer while it is shown.</summary>
    public static Node Blocker() => new Node("block").Fill().Blocking().Hidden();

    /// <summary>The mark of something new, hidden at first, on its parent's top right corner.</summary>
    public static Node RedDot() => Pill(Theme.Berry).Sized(40).At(Anchor.TopRight, 8, 8).Moving(Motion.Pulse(0.08f)).Named("dot").Hidden();

    public static Slider Gauge(Color color, float width, float height = 40) =>
        new Slider(Pill(Theme.Sand), new Box(color, float.MaxValue), margin: Math.Min(width, height) < 36 ? 7 : 9).Sized(width, height);

    /// <summary>An icon on the end of a pill that holds a number.</summary>
    public static Node Counter(string icon, out Label amount, float width = 280) => new Node().Sized(width, 72).With(
        Pill(Theme.Cream).Fill(),
        Icon(icon, 84).At(Anchor.Left, -10),
        amount = Label().AlignRight().OneLine().Fill(80, 6, 26, 6));

    /// <summary>A round of pale ground with a picture on it, for the screen to fill.</summary>
    public static Node Showcase(out Image picture, float size = 180) =>
        Disc(Theme.Cream, size).With(picture = new Image().Sized(size * 0.9f));

    /// <summary>A framed strip of countryside across a sheet, for its subject to stand in.</summary>
    public static Image Meadow(params ReadOnlySpan<Node> subjects) => Image("UI/meadow").With(
        Image("garden/cloud").Scaled(0.55f).At(-270, 80).Moving(Motion.Sway(new Vector2(16, 0), 9)),
        Image("garden/cloud").Scaled(0.4f).At(200, 96).Moving(Motion.Sway(new Vector2(12, 0), 7))).With(subjects);

    /// <summary>A creature that only decorates: a baby of a kind, doing one thing over and over.</summary>
    public static Figure Mascot(string kind, string animation = "idle") => new Figure("creature", "mascot") { UseRealTime = true }.Set(it =>
    {
        it.SetSkin(kind);
        it.SetAnimation(0, animation, loop: true);
    });

    /// <summary>What a list shows when it has nothing to show.</summary>
    public static Node EmptyNote(string key) => new Column(Theme.Gap,
        Image("UI/napping").Pivoted(Anchor.Bottom).Moving(Motion.Pulse(0.02f, 3)),
        Text(key).Colored(Theme.FadedInk).WrapAt(640)).Named("empty");

    public static TextField Field(string name, string placeholderKey, float width = 720) =>
        new TextField(name, Panel(Color.White), new TextStyle(40, Theme.Ink), Text(placeholderKey).Colored(Theme.FadedInk))
            .Sized(width, 104);

    /// <summary>A framed sheet over the dimmed screen, as tall as its content; a null action leaves out the close button.</summary>
    public static Sheet Sheet(string titleKey, Action? onClose, params ReadOnlySpan<Node> content) => new(Text(titleKey), onClose, content);

    /// <summary>A sheet whose title the screen writes, or with none.</summary>
    public static Sheet Sheet(Label? title, Action? onClose, params ReadOnlySpan<Node> content) => new(title, onClose, content);

    public static ScrollView ScrollList(out Column content, float height, float gap = Theme.Gap) =>
        Scroller(content = new Column(gap).FillWidth().Padded(0, 8), height);

    /// <summary>A list that is no taller than its rows, and scrolls once they pass a height.</summary>
    public static ScrollView SnugList(out Column content, float maxHeight, float gap = Theme.Gap) =>
        ScrollList(out content, 0, gap).Set(view => (view.Height, view.MaxHeight) = (null, maxHeight));

    public static ScrollView ScrollGrid(out Grid content, int columns, float height, float gap = Theme.Gap) =>
        Scroller(content = new Grid(columns, gap).FillWidth().Padded(0, 8), height);

    public static ScrollView ScrollRow(out Row content, float height, float gap = Theme.Gap) =>
        new ScrollView(content = new Row(gap).FillHeight().Padded(8, 0), horizontal: true).FillWidth().Tall(height);

    static ScrollView Scroller(Node content, float height) =>
        new ScrollView(content).FillWidth().Tall(height).Set(view => view.Add(new ScrollThumb(view)));
}
