using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>The one call into X11 that SDL does not make for the game.</summary>
static unsafe partial class Xlib
{
    const string Library = "libX11.so.6";

    /// <summary>Sets both halves of the window's class, its instance name and its class name, to the one name.</summary>
    public static void SetClass(nint display, nuint window, string name)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(name + '\0');
        fixed (byte* text = bytes)
        {
            var hint = new ClassHint(text, text);
            XSetClassHint(display, window, &hint);
        }
    }

    [LibraryImport(Library)]
    private static partial int XSetClassHint(nint display, nuint window, ClassHint* hint);

    readonly struct ClassHint(byte* name, byte* className)
    {
        readonly byte* name = name;
        readonly byte* className = className;
    }
}
