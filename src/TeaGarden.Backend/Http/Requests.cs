/*
 * Reads a request body in stages: ReadText bounds its size and decodes it, ParseObject demands a
 * JSON object, and RequiredText takes single fields out of it. A body that is too large, malformed
 * or incomplete ends in a Refusal, which the client sees as 413 or 400.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>Reads requests, trusting neither their size nor their shape.</summary>
static class Requests
{
    const int SmallBodyBytes = 16 * 1024;

    // Read leniently, bytes that are not UTF-8 would each become the same replacement character, and two passwords one.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Address(this HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "local";

    public static string RouteValue(this HttpContext context, string name) => context.Request.RouteValues[name] as string ?? "";

    public static async Task<string> ReadText(this HttpContext context, int maxBytes = SmallBodyBytes)
    {
        var body = context.Request.BodyReader;
        // A declared length over the limit skips the loop and is refused before the body is read;
        // a body without one is measured as it arrives.
        while (context.Request.ContentLength is not { } declared || declared <= maxBytes)
        {
            var read = await body.ReadAsync(context.RequestAborted);
            var tooLarge = read.Buffer.Length > maxBytes;
            var whole = read.IsCompleted && !tooLarge;
            var text = whole ? Decode(read.Buffer) : null;
            // Until the body is complete, nothing is consumed but all is marked as examined, so
            // the next read waits for more bytes and returns them together with these. Decoding
            // comes first because the buffer must not be used after this call.
            body.AdvanceTo(whole || tooLarge ? read.Buffer.End : read.Buffer.Start, read.Buffer.End);
            if (whole)
                return text ?? throw Refusal.Invalid("The request is not UTF-8.");
            if (tooLarge)
                break;
        }
        throw new Refusal(RefusalCode.TooLarge, $"The request is larger than {maxBytes} bytes.");
    }

    static string? Decode(in ReadOnlySequence<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    public static async Task<JsonObject> ReadObject(this HttpContext context) => ParseObject(await context.ReadText());

    /// <summary>A JSON object as text, refused at once if any later reading of it would stumble.</summary>
    public static async Task<string> ReadDocument(this HttpContext context, int maxBytes)
    {
        var json = await context.ReadText(maxBytes);
        ParseObject(json);
        return json;
    }

    public static JsonObject ParseObject(string json)
    {
        try
        {
            // Another kind of JSON, such as an array, fails the cast; the Refusal is no
            // JsonException, so it passes the catch below unchanged.
            return JsonNodes.ParseStrictly(json) as JsonObject ?? throw Refusal.Invalid("The body is not a JSON object.");
        }
        catch (JsonException exception)
        {
            throw Refusal.Invalid($"The body is not valid JSON: {exception.Message.Split('.')[0]}.");
        }
    }

    public static string RequiredText(this JsonObject body, string field) =>
        body[field].Text() ?? throw Refusal.Invalid($"\"{field}\" is missing.");
}
