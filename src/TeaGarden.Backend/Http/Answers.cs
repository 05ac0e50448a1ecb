using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace TeaGarden.Backend;

/// <summary>
/// Writes JSON answers, and turns whatever an endpoint throws into an error body. Nothing is answered before what has been committed
/// is on the disk: an acknowledged write outlives a power cut, and no one is shown a state that one could take back.
/// </summary>
static class Answers
{
    public static async Task Json(this HttpContext context, string json)
    {
        await context.RequestServices.GetRequiredService<Database>().Flush();
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(json);
    }

    public static Task Answer(this HttpContext context, object body) =>
        context.Json(JsonSerializer.Serialize(body, JsonSerializerOptions.Web));

    /// <summary>The header that tells every answer's time on this server's clock, in Unix epoch milliseconds.</summary>
    public const string TimeHeader = "Server-Time";

    // The players' devices keep their own calendars, which may be hours off; what they compare between devices goes by this one.
    public static Task StampTime(HttpContext context, RequestDelegate next, TimeProvider clock)
    {
        context.Response.Headers[TimeHeader] = clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        return next(context);
    }

    public static async Task Guard(HttpContext context, RequestDelegate next, Action<string> report)
    {
        try
        {
            await next(context);
            if (!context.Response.HasStarted)
                await context.RequestServices.GetRequiredService<Database>().Flush();
        }
        catch (Exception exception) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var refusal = exception switch
            {
                Refusal known => known,
                BadHttpRequestException or InvalidDataException => Refusal.Invalid("The request cannot be read."),
                SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_IOERR } or IOException =>
                    new Refusal(RefusalCode.Internal, "The server's disk is full or failing; nothing was stored."),
                _ => new Refusal(RefusalCode.Internal, "Internal server error"),
            };
            if (refusal.Code == RefusalCode.Internal)
                report($"{context.GetEndpoint()?.DisplayName} failed: {exception}");
            context.Response.StatusCode = refusal.Status;
            await context.Answer(new { error = refusal.Message, detailCode = refusal.DetailCode, code = refusal.Code.ToString() });
        }
    }
}
