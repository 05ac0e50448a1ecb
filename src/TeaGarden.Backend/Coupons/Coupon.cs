using System.Globalization;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>A row of the coupon file. With no "maxUses" or no "expiresAt" it has no such limit.</summary>
sealed class Coupon(JsonObject row)
{
    public string Code { get; } = Normalize(row["code"].Text() ?? "");
    public long? MaxUses => row["maxUses"].Integer();

    public DateTimeOffset? ExpiresAt =>
        DateTimeOffset.TryParseExact(row["expiresAt"].Text(), "yyyy-MM-dd HH:mm:sszzz", CultureInfo.InvariantCulture, default, out var time)
            ? time
            : null;

    /// <summary>Players type codes by hand, so case and surrounding blanks do not count.</summary>
    public static string Normalize(string code) => code.Trim().ToUpperInvariant();

    public JsonObject WriteLetter() => new()
    {
        ["spritePath"] = row["spritePath"].Text() ?? "",
        ["title"] = row["title"].Text(),
        ["description"] = row["description"].Text(),
        ["rewards"] = row["rewards"].Items().DeepClone(),
    };
}
