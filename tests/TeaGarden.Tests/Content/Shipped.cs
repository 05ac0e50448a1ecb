using System.Text.Json;
using System.Text.RegularExpressions;

namespace TeaGarden.Tests;

/// <summary>The game's content and source files, searched for the names that they ask for.</summary>
static class Shipped
{
    public static readonly ContentFolder Content = ContentFolder.Locate();

    static readonly string[] Sources =
    [
        .. Directory.EnumerateFiles(Path.Join(Content.Root, "../src/TeaGarden.Game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText),
    ];

    /// <summary>Every entry of the locale file in order, a key that is defined twice included.</summary>
    public static IEnumerable<JsonProperty> Texts => Json("Data/Locales").EnumerateObject();

    public static JsonElement Json(string name) => JsonElement.Parse(Content.ReadText($"{name}.json") ?? "");

    /// <summary>
    /// The whole string literals in the source that follow a pattern, such as the opening of a call.
    /// Both arms of a conditional count; a name that is put together from pieces does not.
    /// </summary>
    public static List<string> Literals(string before)
    {
        const string Literal = @"""(?<name>(?:[^""\\\n]|\\.)+)""";
        var pattern = new Regex($@"(?:{before})\s*(?:[^"",;?()]+\? {Literal}\s*: )?{Literal}(?!\s*\+)");
        return Found(Sources.SelectMany(source => pattern.Matches(source))
            .SelectMany(match => match.Groups["name"].Captures).Select(name => Regex.Unescape(name.Value)));
    }

    /// <summary>The non-empty texts, at any depth of the JSON files in a folder, of the fields whose names match.</summary>
    public static List<string> Fields(string folder, string field, params string[] except) =>
        Found(Content.List(folder, ".json").Except(except).SelectMany(name => Properties(Json($"{folder}/{name}")))
            .Where(property => property.Value.ValueKind == JsonValueKind.String && Regex.IsMatch(property.Name, $"^({field})$"))
            .Select(property => $"{property.Value}").Where(text => text != ""));

    static IEnumerable<JsonProperty> Properties(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Properties),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(property => Properties(property.Value).Prepend(property)),
        _ => [],
    };

    // A search that a rename has left behind would otherwise pass for ever.
    static List<string> Found(IEnumerable<string> names)
    {
        var distinct = names.Distinct().ToList();
        Assert.NotEmpty(distinct);
        return distinct;
    }
}
