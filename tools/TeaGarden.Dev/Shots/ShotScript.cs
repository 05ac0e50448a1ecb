namespace TeaGarden.Dev;

/// <summary>Plays to a feature's screens and takes their pictures. Every subclass is found, and run once in each language.</summary>
public abstract class ShotScript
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
