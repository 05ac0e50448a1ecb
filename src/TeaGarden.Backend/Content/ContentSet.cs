using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>The operators' files, parsed and checked.</summary>
public sealed partial class ContentSet
{
    const string Board = "popup_banners";
    const string Coupons = "coupons";

    /// <summary>The keys of the static-data document, each the name of a file.</summary>
    static readonly string[] Tables =
    [
        "nimbites", "nimbitAbilities", "teabags", "items", "gardenDecos", "dailyLoginRewards", "shopProducts", "subQuests", "mainQuests",
        "stages", "systemProperties", "plantSeeds", "presentBallonItems",
    ];

    readonly Dictionary<string, JsonNode?> files = [];
    readonly List<string> problems = [];

    /// <param name="texts">Each file's text by its name without ".json"; null for a missing file.</param>
    public ContentSet(IReadOnlyDictionary<string, string?> texts)
    {
        foreach (var name in Names)
            Parse(name, texts.GetValueOrDefault(name));
        // A file that cannot be read would make every reference into it look dangling.
        if (problems.Count == 0)
            Check();
    }

    public static IEnumerable<string> Names => [.. Tables, Board, Coupons];

    /// <summary>One line for each fault, naming its file and row.</summary>
    public IReadOnlyList<string> Problems => problems;

    public static Dictionary<string, string?> ReadFiles(string folder) => Names.ToDictionary(name => name, name =>
    {
        var file = Path.Combine(folder, name + ".json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    });

    internal IEnumerable<(string Path, string Json)> Documents() =>
    [
        (ContentPublisher.StaticDataPath, Join(Tables)),
        (ContentPublisher.BoardPath, TextOf(Board)),
        (ContentPublisher.CouponsPath, Join([Coupons])),
    ];

    string Join(string[] names) => $"{{{string.Join(',', names.Select(name => $"\"{name}\":{TextOf(name)}"))}}}";

    string TextOf(string name) => files[name]?.ToText() ?? "null";

    JsonArray RowsOf(string name) => (name == Board ? files[name]?["posts"] : files[name]).Items();

    void Parse(string name, string? text)
    {
        try
        {
            var root = files[name] = text == null ? null : JsonNodes.ParseStrictly(text);
            if (text == null)
                problems.Add($"{name}.json: the file is missing");
            else if (name == Board && (root as JsonObject)?["posts"] is not JsonArray)
                problems.Add($"{name}.json: must be an object with an array \"posts\"");
            else if (name != Board && root is not JsonArray)
                problems.Add($"{name}.json: must be an array of rows");
        }
        catch (JsonException exception)
        {
            problems.Add($"{name}.json, line {exception.LineNumber + 1}: {exception.Message.Split(" LineNumber")[0]}");
        }
    }
}
