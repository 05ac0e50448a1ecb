using System.Buffers;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace TeaGarden.Game;

/// <summary>The game's one JSON form: compact, keyed by field name, with nulls and without computed properties.</summary>
public static class JsonUtils
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties } },
    };

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, Options);

    /// <remarks>
    /// The player's document, written every second for the device copy and the largest record by far, goes through its own writer,
    /// which gives the same text in three fifths of the time.
    /// </remarks>
    public static byte[] ToUtf8(object? value)
    {
        if (value is not PlayerDataStore)
            return JsonSerializer.SerializeToUtf8Bytes(value, Options);
        var text = new ArrayBufferWriter<byte>();
        using (var writer = Writer(text))
            Write(writer, value);
        return text.WrittenSpan.ToArray();
    }

    /// <summary>A writer whose text matches <see cref="ToUtf8"/>, for putting a value inside a larger text without copying it.</summary>
    public static Utf8JsonWriter Writer(IBufferWriter<byte> output) => new(output, new JsonWriterOptions { Encoder = Options.Encoder });

    public static void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is PlayerDataStore document)
            JsonSerializer.Serialize(writer, document, PlayerDocumentJson.Default.PlayerDataStore);
        else
            JsonSerializer.Serialize(writer, value, Options);
    }

    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// A record as plain values, the form in which the cloud keeps documents: each whole number as a long, every other number as a
    /// float. It is written straight from the record's tree; going through a map of boxed values took a save on the frame 1 to 2 ms.
    /// </summary>
    public static string ToPlainJson(object value)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = Writer(text))
        using (var tree = JsonDocument.Parse(ToUtf8(value)))
            WritePlain(writer, tree.RootElement);
        return System.Text.Encoding.UTF8.GetString(text.WrittenSpan);
    }

    static void WritePlain(Utf8JsonWriter writer, JsonElement token)
    {
        switch (token.ValueKind)
        {
            case JsonValueKind.Object:
                writer.WriteStartObject();
                foreach (var property in token.EnumerateObject())
                {
                    writer.WritePropertyName(property.Name);
                    WritePlain(writer, property.Value);
                }
                writer.WriteEndObject();
                break;
            case JsonValueKind.Array:
                writer.WriteStartArray();
                foreach (var item in token.EnumerateArray())
                    WritePlain(writer, item);
                writer.WriteEndArray();
                break;
            case JsonValueKind.Number when token.TryGetInt64(out var whole):
                writer.WriteNumberValue(whole);
                break;
            case JsonValueKind.Number:
                writer.WriteNumberValue(token.GetSingle());
                break;
            case JsonValueKind.True or JsonValueKind.False:
                writer.WriteBooleanValue(token.GetBoolean());
                break;
            case JsonValueKind.Null:
                writer.WriteNullValue();
                break;
            default:
                writer.WriteStringValue(token.ToString());
                break;
        }
    }

    // The serializer's own IgnoreReadOnlyProperties would still write computed lists, and would empty anonymous types.
    static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(IsComputed).ToList())
            type.Properties.Remove(property);
    }

    static bool IsComputed(JsonPropertyInfo property) =>
        property is { AttributeProvider: PropertyInfo, Set: null, AssociatedParameter: null };
}
