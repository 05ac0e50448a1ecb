namespace TeaGarden.Game;

/// <summary>Where a document or a collection is: collection, document, and optionally child collection and child document.</summary>
public sealed class DocumentPath(params string[] segments)
{
    /// <summary>The path within an address. No name can add a segment or climb out of one.</summary>
    internal string Route => segments.Any(segment => segment is null or "" or "." or "..")
        ? throw new BackendException(BackendError.InvalidRequest, $"\"{this}\" is not a valid path.")
        : string.Join('/', segments.Select(Uri.EscapeDataString));

    public override string ToString() => string.Join('/', segments);
}
