/*
 * Parse begins with the defaults and takes arguments off a queue from the left, each option
 * replacing the record with a changed copy, so the last of a repeated option wins. An unknown
 * option, a missing value or an unsuitable address ends it with a StartupException.
 */
namespace TeaGarden.Desktop;

/// <summary>What the command line asks for. Without a <paramref name="Backend"/> the game hosts its own.</summary>
public sealed record LaunchOptions(string DataFolder, Uri? Backend = null, bool Verbose = false)
{
    public const string Usage = "./play [--data DIR] [--backend URL] [--verbose]";

    /// <summary>
    /// DoNotVerify gives the path even where that folder does not exist yet; the default option
    /// would give an empty string, leaving a relative path.
    /// </summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "MossockTeaGarden");

    public static LaunchOptions Parse(IEnumerable<string> args)
    {
        var options = new LaunchOptions(DefaultDataFolder);
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
                "--backend" => options with { Backend = ParseBackend(ValueOf(option, rest)) },
                "--verbose" => options with { Verbose = true },
                _ => throw new StartupException($"Unknown option '{option}'. Usage: {Usage}"),
            };
        }
        return options;
    }

    /// <summary>
    /// Takes the value off the queue, so that Parse does not read it as the next option. In "--data
    /// --verbose" the second word is refused as a folder name.
    /// </summary>
    static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"{option} needs a value. Usage: {Usage}");

    static Uri ParseBackend(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url) && (url.Scheme == "https" || (url.Scheme == "http" && url.IsLoopback))
            ? url
            : throw new StartupException($"--backend needs an https address, or an http one on this computer, not '{address}'.");
}
