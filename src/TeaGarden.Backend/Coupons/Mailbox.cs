using System.Globalization;
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>Posts letters to players.</summary>
public sealed class Mailbox(DocumentStore documents, TimeProvider clock)
{
    public const string Collection = "mailbox";

    static readonly TimeSpan KoreanOffset = TimeSpan.FromHours(9);

    /// <summary>Gives the letter an id and a date where it has none, posts it, and returns the id.</summary>
    public string Post(string userId, JsonObject letter)
    {
        var id = letter["id"].Text() is { Length: > 0 } given ? given : Guid.NewGuid().ToString("N");
        letter["id"] = id;
        if (letter["createdTimestamp"].Integer() is null or 0)
        {
            var now = clock.GetUtcNow().ToOffset(KoreanOffset);
            letter["createdTimestamp"] = now.ToUnixTimeMilliseconds();
            letter["createdAt"] = now.ToString("yyyy-MM-dd HH:mm:sszzz", CultureInfo.InvariantCulture);
        }
        documents.Set($"{DocumentPath.OfPlayer(userId)}/{Collection}/{id}", letter.ToText());
        return id;
    }
}
