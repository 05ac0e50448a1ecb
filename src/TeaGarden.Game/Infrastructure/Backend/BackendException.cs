namespace TeaGarden.Game;

/// <summary>A backend call that was refused or got no answer.</summary>
public sealed class BackendException(BackendError error, string message, Exception? cause = null) : Exception(message, cause)
{
    public BackendError Error { get; } = error;
}
