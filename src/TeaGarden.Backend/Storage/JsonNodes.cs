using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>Forgiving access to JSON of unknown shape: what is missing or of another kind reads as nothing.</summary>
static class JsonNodes
{
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Also refuses what the parser would only stumble over later: a repeated key, half of a surrogate pair, or a number beyond a
    /// double's range.
    /// </summary>
    public static JsonNode? ParseStrictly(string json)
    {
        try
        {
            var root = JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false });
            if (json.Contains(@"\u"))
                root?.ToText();
            RequireFiniteNumbers(root);
            return root;
        }
        catch (InvalidOperationException exception)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    static void RequireFiniteNumbers(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, member) in members)
                    RequireFiniteNumbers(member);
                break;
            case JsonArray items:
                foreach (var item in items)
                    RequireFiniteNumbers(item);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number && !(value.TryGetValue<double>(out var real) && double.IsFinite(real)):
                throw new JsonException("A number is beyond the range of a double.");
        }
    }

    public static string? Text(this JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    public static long? Integer(this JsonNode? node) => node is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;

    public static JsonArray Items(this JsonNode? node) => node as JsonArray ?? [];

    public static IEnumerable<JsonObject> Objects(this JsonNode? node) => node.Items().OfType<JsonObject>();

    /// <summary>Compact JSON in which Korean stays Korean.</summary>
    public static string ToText(this JsonNode node) => node.ToJsonString(Readable);
}
