namespace TeaGarden.Dev;

/// <summary>A window that isn't there. It remembers what was asked of it.</summary>
public sealed class TestHost : IHost
{
    public HostSystem System { get; set; }
    public string Clipboard { get; set; } = "";
    public bool IsKeyboardVisible { get; set; }
    public bool HasPaintedAll { get; set; } = true;
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>With false, no page opens, as on a system without a browser.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>What the Google account picker yields; with null the player cancels it.</summary>
    public string? GoogleIdToken { get; set; }

    public Task<string> PickGoogleAccount(GoogleSignInConfiguration configuration) =>
        GoogleIdToken is { } token ? Task.FromResult(token) : Task.FromException<string>(new OperationCanceledException("Cancelled."));

    public void StartTextInput(Rect field)
    {
    }

    public void StopTextInput()
    {
    }

    public bool OpenWebPage(Uri address)
    {
        if (HasBrowser)
            OpenedPages.Add(address);
        return HasBrowser;
    }
}
