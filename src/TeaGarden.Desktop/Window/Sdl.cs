using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>The calls into SDL that MonoGame does not offer. They go to the same copy of the library that it loads.</summary>
static unsafe partial class Sdl
{
    const string Library = "SDL2";
    const uint VideoSubsystem = 0x20;
    const uint RgbaBytesFormat = 0x16762004;
    const uint ErrorBox = 0x10;
    const int X11Subsystem = 2;

    /// <summary>What the desktop calls the game's windows, and the name its launcher entries are matched by.</summary>
    const string WindowClass = "MossockTeaGarden";

    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    public static string Clipboard
    {
        get
        {
            var text = SDL_GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            SDL_free(text);
            return copy;
        }
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The part of the main display that a window may cover; null when the system does not tell.</summary>
    public static PixelRect? UsableBounds => UsableBoundsOf(0);

    /// <summary>The part of the display that a window mostly lies on that it may cover; null when the system does not tell.</summary>
    public static PixelRect? UsableBoundsAround(nint window) => UsableBoundsOf(SDL_GetWindowDisplayIndex(window));

    /// <summary>The thickness of the frame that the system draws round a window: title bar, borders. Zero where it draws none.</summary>
    public static (int Top, int Left, int Bottom, int Right) FrameOf(nint window) =>
        SDL_GetWindowBordersSize(window, out var top, out var left, out var bottom, out var right) == 0 ? (top, left, bottom, right) : default;

    static PixelRect? UsableBoundsOf(int display) =>
        display >= 0 && SDL_GetDisplayUsableBounds(display, out var bounds) == 0 ? bounds : null;

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static void OpenDisplay()
    {
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        // On Windows, as the program's manifest says: the window, its sizes and its pictures are in the display's own pixels,
        // rather than painted small and stretched by the system. Scaled points in their place would leave the window's size
        // and its drawing's apart.
        SDL_SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        SDL_SetHint("SDL_WINDOWS_DPI_SCALING", "0");
        // Merely looking for Wayland prints complaints where there is none.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint("SDL_VIDEODRIVER", "x11");
        // Without a display SDL falls back on a driver that shows nothing.
        if (SDL_InitSubSystem(VideoSubsystem) != 0 || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is "offscreen" or "dummy")
            throw new StartupException(StartupTexts.NoDisplay);
    }

    /// <summary>
    /// Gives an X11 window the game's class, by which taskbars name and group it; else it would be that of the runtime that hosts
    /// the game. SDL would take the class only from the process's environment, and writing that while other threads read it (the
    /// font library does, as it starts) can crash the process.
    /// </summary>
    public static void NameClass(nint window)
    {
        var info = new SystemWindowInfo();
        SDL_GetVersion(out info.Version);
        if (SDL_GetWindowWMInfo(window, ref info) != 0 && info.Subsystem == X11Subsystem)
            Xlib.SetClass(info.Display, info.Window, WindowClass);
    }

    /// <summary>The refresh rate of the window's display; 0 when it is not known.</summary>
    public static int RefreshRate(nint window) =>
        SDL_GetCurrentDisplayMode(SDL_GetWindowDisplayIndex(window), out var mode) == 0 ? mode.RefreshRate : 0;

    public static void FinishGl() => ((delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish"))();

    public static void SetIcon(nint window, Bitmap icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(pixels, icon.Width, icon.Height, 32, icon.Width * 4, RgbaBytesFormat);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    /// <summary>A box of its own with one line and an OK button; it needs no window and no display opened before.</summary>
    public static void ShowError(string title, string message) => SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0);

    [LibraryImport(Library)]
    public static partial void SDL_AddEventWatch(nint filter, nint userData);

    [LibraryImport(Library)]
    public static partial void SDL_DelEventWatch(nint filter, nint userData);

    [LibraryImport(Library)]
    public static partial void SDL_PumpEvents();

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial void SDL_StartTextInput();

    [LibraryImport(Library)]
    public static partial void SDL_StopTextInput();

    [LibraryImport(Library)]
    public static partial void SDL_SetTextInputRect(in PixelRect area);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_OpenURL(string url);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SDL_GL_GetProcAddress(string name);

    [LibraryImport(Library)]
    private static partial void SDL_GetVersion(out Version version);

    [LibraryImport(Library)]
    private static partial int SDL_GetWindowWMInfo(nint window, ref SystemWindowInfo info);

    [LibraryImport(Library)]
    private static partial int SDL_InitSubSystem(uint subsystems);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial int SDL_GetDisplayUsableBounds(int display, out PixelRect bounds);

    [LibraryImport(Library)]
    private static partial int SDL_GetWindowDisplayIndex(nint window);

    [LibraryImport(Library)]
    private static partial int SDL_GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library)]
    private static partial int SDL_GetCurrentDisplayMode(int display, out DisplayMode mode);

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);

    [StructLayout(LayoutKind.Sequential)]
    struct Version
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }

    /// <summary>What SDL tells of a window's system; the fields after the subsystem are those of X11.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 72)]
    struct SystemWindowInfo
    {
        [FieldOffset(0)] public Version Version;
        [FieldOffset(4)] public int Subsystem;
        [FieldOffset(8)] public nint Display;
        [FieldOffset(16)] public nuint Window;
    }
}
