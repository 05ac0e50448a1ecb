using System.Text.Json;

namespace TeaGarden.Backend;

/// <summary>Who may do what with which document. Whatever is not granted here is refused.</summary>
sealed class AccessRules(DocumentStore documents, AccountStore accounts)
{
    const string AccessRecord = "access-control/current";
    const string TokenField = "lastAdmissionToken";

    public static void Demand(Access wanted, string path, string? userId)
    {
        var granted = path.Split('/') switch
        {
            ["value" or "boards", _] => Access.Read,
            [DocumentPath.Players, var owner, .. var child] when owner == userId => child switch
            {
                [] or ["access-control", "current"] => Access.Read | Access.Write,
                [Mailbox.Collection] => Access.Read,
                [Mailbox.Collection, _] => Access.Read | Access.Delete,
                _ => Access.None,
            },
            _ => Access.None,
        };
        if (!granted.HasFlag(wanted))
            throw Refusal.Denied();
    }

    /// <summary>The run of the game that a document says it comes from. Refuses anything but a JSON object.</summary>
    public static string? AdmissionTokenOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.TryGetProperty(TokenField, out var token) ? token.GetString() : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw Refusal.Invalid("The body is not a valid document.");
        }
    }

    /// <summary>
    /// What can change while a write is on its way, so it is checked inside the write's transaction: the account may have been deleted,
    /// or claimed by another device before the displaced one has heard of it. A player's document and its access record are written
    /// only by the run that holds the account, which names itself with its token; nobody holds an account before its first claim.
    /// A claim, a whole access record, may come from any run of the owner's, but must name the run that makes it.
    /// </summary>
    public void DemandStillAdmitted(string path, string userId, PlayerWrite write)
    {
        if (accounts.Find(userId) == null)
            throw Refusal.SignInAgain();
        var player = DocumentPath.OfPlayer(userId);
        if (path != player && path != $"{player}/{AccessRecord}")
            return;
        if (path != player && write.IsWhole)
        {
            if (string.IsNullOrEmpty(write.AdmissionToken))
                throw Refusal.Invalid($"A claim names the run that makes it in \"{TokenField}\".");
            return;
        }
        var record = documents.Get($"{player}/{AccessRecord}").Json;
        if (record != null && AdmissionTokenOf(record) is { } holder && holder != write.AdmissionToken)
            throw Refusal.Denied();
    }
}
