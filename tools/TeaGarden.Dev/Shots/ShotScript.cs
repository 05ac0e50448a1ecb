using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

/// <summary>Plays to a feature's screens and takes their pictures. Every subclass is found, and run once in each language.</summary>
public abstract partial class ShotScript
{
    Locale locale;
    Action<TestGame, string>? camera;

    /// <summary>The class's name without "Shots", in lower case; it leads the name of each of its pictures.</summary>
    public string Name => GetType().Name.Replace("Shots", "").ToLowerInvariant();

    protected Locale Locale => locale;

    public static IEnumerable<ShotScript> All() => typeof(ShotScript).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ShotScript)) && !type.IsAbstract)
        .Select(Activator.CreateInstance).OfType<ShotScript>()
        .OrderBy(script => script.Name, StringComparer.Ordinal);

    /// <summary>The texts on screen that don't fit their labels even at their smallest.</summary>
    public static IEnumerable<string> Overflows(TestGame game) =>
        game.All<Label>().Where(label => label.Layout.Overflows).Select(label => $"\"{label.Text}\" does not fit {label}");

    /// <summary>The texts that came out too small to read, and the buttons that are too small to hit.</summary>
    public static IEnumerable<string> Undersized(TestGame game) => game.All<Label>()
        .Where(label => label.Text.Length > 0 && MathF.Round(label.Layout.FontSize) < Theme.SmallText)
        .Select(label => $"\"{label.Text}\" is only {label.Layout.FontSize:0} px in {label}")
        .Concat(game.All<Button>()
            .Where(button => Math.Min(button.Size.X, button.Size.Y) < Theme.TouchTarget)
            .Select(button => $"{button} is only {button.Size.X:0}×{button.Size.Y:0} px"))
        .Distinct();

    /// <summary>The amounts on screen written without thousands separators: four digits or more in a row that are no part of a
    /// date, a time, a fraction or a name. The player's gold and candy and the prices on price buttons are written in plain
    /// digits, wherever they are.</summary>
    public static IEnumerable<string> UnseparatedAmounts(TestGame game)
    {
        string[] balances = [NumberUtils.FormatPlain(game.Player.gold), NumberUtils.FormatPlain(game.Player.dia)];
        return game.All<Label>()
            .Where(label => LongNumber().IsMatch(label.Text) && !balances.Contains(label.Text))
            .Where(label => label.Closest<WalletSubscriber>() == null && label.Closest<SinglePurchaseButton>() == null)
            .Select(label => $"\"{label.Text}\" in {label}");
    }

    [GeneratedRegex(@"(?<![\d\p{L}_.:/-])\d{4,}(?![\d\p{L}_.:/-])")]
    private static partial Regex LongNumber();

    /// <summary>What the hint on screen covers: with its sentence, the words on what it points at, on what it names beside
    /// that, on the title of the sheet it is on and on any other control in sight; with its hand, the words on the control that it
    /// taps.</summary>
    public static IEnumerable<string> HintCovers(TestGame game)
    {
        if (game.App.Scenes.Current is not MainGardenScene || game.Cue is not { } cue)
            yield break;
        var sentence = game.Find("hint/balloon").ScreenBounds;
        var words = Words(cue.Target).Concat(Words(cue.Destination)).ToList();
        List<(string What, Rect Area)> readable = [.. words];
        if (cue.Readable is { IsActive: true } beside)
            readable.Add(($"the {beside.GetType().Name} beside", beside.ScreenBounds));
        if (cue.Target?.Closest<Sheet>()?.Ribbon is { IsActive: true } ribbon)
            readable.Add(("the sheet's title", ribbon.ScreenBounds));
        foreach (var (what, area) in readable.Where(it => it.Area.Overlaps(sentence)))
            yield return $"{cue.Name}: the sentence covers {what}";
        foreach (var caption in InSight.Things(game.Garden.hint).Where(thing => thing.IsWords && thing.Node.Closest<Button>() != null))
        {
            if (caption.Area.Overlaps(sentence))
                yield return $"{cue.Name}: the sentence covers {Describe(caption.Node)} on a control beside";
        }
        if (cue.Gesture != Gesture.Tap)
            yield break;
        var glove = game.Find("hint/glove").ScreenBounds.Inflate(-GloveMargin);
        foreach (var (what, _) in words.Where(it => it.Area.Overlaps(glove)))
            yield return $"{cue.Name}: the hand covers {what}";
    }

    // The glove's square box is wider than the glove drawn in it.
    const float GloveMargin = 16;

    // A notice's rounded corners and soft edge may lie over a sliver of what is beside it.
    const float NoticeMargin = 8;

    static readonly string[] BannerPaths = ["banner", "questAlarm", "levelUpBanner"];

    /// <summary>What the passing notices on screen hide of whatever else is there to read or to touch: the toasts, the banners and
    /// the hints' hand, whether it taps or drags.</summary>
    public static IEnumerable<string> NoticeCovers(TestGame game)
    {
        List<Node> notices = [.. game.FindAll("toasts").SelectMany(toasts => toasts.Children).Concat(BannerPaths.SelectMany(game.FindAll))
            .Where(node => node.IsActive && Opacity(node) > 0)];
        var hint = game.App.Scenes.Current is MainGardenScene garden ? garden.hint : null;
        var things = InSight.Things([.. notices, hint]);
        foreach (var notice in notices)
        {
            var area = notice.ScreenBounds.Inflate(-NoticeMargin);
            foreach (var thing in things.Where(thing => FreeBand.Hides(area, thing)))
                yield return $"{Describe(notice)} hides {Describe(thing.Node)}";
        }
        if (hint?.Shown is not { Gesture: not (Gesture.Read or Gesture.Watch), Target: { } target } cue
            || game.FindAll("hint/glove").FirstOrDefault(glove => Opacity(glove) > 0.5f) is not { } glove)
            yield break;
        var hand = glove.ScreenBounds.Inflate(-GloveMargin);
        // On its way between the two, a dragging hand passes over whatever lies there.
        if (cue.Destination is { } destination && !hand.Overlaps(target.ScreenBounds) && !hand.Overlaps(destination.ScreenBounds))
            yield break;
        foreach (var thing in things.Where(thing => thing.IsWords && thing.Area.Overlaps(hand)))
            yield return $"{cue.Name}: the hand covers {Describe(thing.Node)}";
    }

    static float Opacity(Node? node) => node == null ? 1 : node.Alpha * Opacity(node.Parent);

    static string Describe(Node node) => node is Label label ? $"\"{label.Text}\""
        : node.SelfAndDescendants().OfType<Label>().FirstOrDefault(label => label.IsActive && label.Text.Length > 0) is { } caption
            ? $"{node} \"{caption.Text}\""
            : $"{node}";

    static IEnumerable<(string What, Rect Area)> Words(Node? node) => node is not { IsActive: true } ? []
        : node.SelfAndDescendants().OfType<Label>().Where(label => label.IsActive && label.Text.Length > 0)
            .Select(label => ($"\"{label.Text}\"", label.TextScreenBounds));

    public void Run(Locale language, Action<TestGame, string> take)
    {
        (locale, camera) = (language, take);
        Play();
    }

    protected abstract void Play();

    protected TestGame AtTitle(int seed = 1) => TestGame.AtTitle(seed, locale);

    protected TestGame InGarden(Action<PlayerData>? arrange = null, int seed = 1) => TestGame.InGarden(arrange, seed, locale);

    protected void Take(TestGame game, string name) => camera?.Invoke(game, $"{Name}-{name}");
}
