namespace TeaGarden.Engine;

/// <summary>What the app asks of the window and the system around it.</summary>
public interface IHost
{
    HostSystem System { get; }

    string Clipboard { get; set; }

    /// <summary>Whether an on-screen keyboard covers the lower part of the screen.</summary>
    bool IsKeyboardVisible { get; }

    /// <summary>
    /// Whether every picture of the last frame drawn, those behind a cover about to lift among them, has been painted and can
    /// show: a cover waits for this before it lifts.
    /// </summary>
    bool HasPaintedAll { get; }

    /// <summary>Typing begins in a field at this place of the screen, beside which an input method shows its window.</summary>
    void StartTextInput(Rect field);

    void StopTextInput();

    /// <summary>
    /// Shows a web page in the player's browser; false when none could be opened. Reached through <see cref="HostExtensions.OpenUrl"/>,
    /// which vets it.
    /// </summary>
    bool OpenWebPage(Uri address);

    /// <summary>Lets the player choose a Google account and yields its ID token. Fails if they cancel or cannot.</summary>
    Task<string> PickGoogleAccount(GoogleSignInConfiguration configuration);
}
