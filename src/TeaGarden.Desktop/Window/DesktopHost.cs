namespace TeaGarden.Desktop;

/// <summary>The clipboard, the input method and the browser of a desktop system.</summary>
sealed class DesktopHost(GameWindow window) : IHost
{
    public HostSystem System => OperatingSystem.IsMacOS() ? HostSystem.Apple : HostSystem.Desktop;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public bool IsKeyboardVisible => false;

    public void StartTextInput(Rect field)
    {
        var area = field.Transform(window.Resolution.ScreenToWindow);
        Sdl.SDL_SetTextInputRect(new PixelRect((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height));
        Sdl.SDL_StartTextInput();
    }

    public void StopTextInput() => Sdl.SDL_StopTextInput();

    public Task<string> PickGoogleAccount(GoogleSignInConfiguration configuration) =>
        Task.FromException<string>(new PlatformNotSupportedException("A desktop has no Google account picker."));

    public bool OpenWebPage(Uri address)
    {
        if (Sdl.SDL_OpenURL(address.AbsoluteUri) == 0)
            return true;
        Log.Warning($"No browser could be opened for {address.Host}.");
        return false;
    }
}
