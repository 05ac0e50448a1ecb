/*
 * Overlays named fields on the bytes of a native SDL event, which SdlEventQueue copies whole and
 * GameWindow and InputTranslator later read according to its type.
 */
using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>The fields of SDL's event union that the game reads; <see cref="Type"/> says which of them mean anything.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
unsafe struct SdlEvent
{
    public const byte LeftButton = 1;
    /// <summary>
    /// Left and right Control (0x00C0) together with left and right Command (0x0C00); any one bit
    /// suffices.
    /// </summary>
    public const ushort ControlOrCommand = 0x0CC0;

    [FieldOffset(0)] public EventType Type;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(13)] public byte IsRepeat;
    /// <summary>
    /// Shares its bytes with Button, as KeyCode does with X, so check Type before reading either.
    /// </summary>
    [FieldOffset(16)] public int Scancode;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort Modifiers;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelY;
    [FieldOffset(36)] public int WheelPointerX;
    [FieldOffset(40)] public int WheelPointerY;
    [FieldOffset(12)] fixed byte text[32];

    public enum EventType
    {
        Window = 0x200,
        KeyDown = 0x300,
        TextEditing = 0x302,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
    }

    public string ReadText()
    {
        // Reading stops at the first zero byte, not at 32, so the text relies on SDL's terminator.
        fixed (byte* start = text)
            return Marshal.PtrToStringUTF8((nint)start) ?? "";
    }
}
