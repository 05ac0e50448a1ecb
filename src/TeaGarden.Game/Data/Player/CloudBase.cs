namespace TeaGarden.Game;

/// <summary>
/// The last cloud copy of a player that this run has read, written or been sent: its version on the server, and the progress hash of
/// what it held. A device copy made since descends from it.
/// </summary>
public readonly record struct CloudBase(string? UserId, long Version, string? ProgressHash)
{
    public CloudBase For(string? userId) => UserId == userId ? this : default;
}
