namespace TeaGarden.Desktop;

/// <summary>The clipboard, the input method and the browser of a desktop system.</summary>
sealed class DesktopHost(GameWindow window) : IHost
{
    const string LinuxOpener = "xdg-open";

    public HostSystem System => OperatingSystem.IsMacOS() ? HostSystem.Apple : HostSystem.Desktop;

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public bool IsKeyboardVisible => false;

    public bool HasPaintedAll => window.HasPaintedAll;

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
        if (CanHandOver && Sdl.SDL_OpenURL(address.AbsoluteUri) == 0)
            return true;
        Log.Warning($"No browser could be opened for {address.Host}.");
        return false;
    }

    // On Linux the address goes to xdg-open, and the window library reports success once it has started trying, whether or not that
    // program exists. A system without it has no way to open a page.
    static bool CanHandOver => !OperatingSystem.IsLinux() || IsOnPath(LinuxOpener);

    static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Join(folder, program)));
}
