namespace TeaGarden.Backend;

/// <summary>A document at one moment. The version rises with each write and deletion; a missing document has no JSON.</summary>
public sealed record Snapshot(long Version, string? Writer, string? Json)
{
    public static Snapshot NeverWritten { get; } = new(0, null, null);
}
