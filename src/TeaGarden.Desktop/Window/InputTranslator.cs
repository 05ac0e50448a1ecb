using static TeaGarden.Desktop.SdlEvent;

namespace TeaGarden.Desktop;

/// <summary>Says what SDL's pointer and keyboard events mean to the game.</summary>
static class InputTranslator
{
    // Keys are told by their place on the keyboard, which a Korean layout does not change.
    const int ScancodeOfV = 25;

    static readonly Dictionary<int, Key> KeysByScancode = new()
    {
        [40] = Key.Enter,
        [41] = Key.Back,
        [42] = Key.Backspace,
        [43] = Key.Tab,
        [74] = Key.Home,
        [76] = Key.Delete,
        [77] = Key.End,
        [79] = Key.Right,
        [80] = Key.Left,
        [88] = Key.Enter,
    };

    public static InputEvent? Translate(SdlEvent e, CameraResolution resolution) => e.Type switch
    {
        EventType.MouseButtonDown when e.Button == LeftButton => new InputEvent.PointerDown(resolution.ToScreen(new(e.X, e.Y))),
        EventType.MouseButtonUp when e.Button == LeftButton => new InputEvent.PointerUp(resolution.ToScreen(new(e.X, e.Y))),
        EventType.MouseMotion => new InputEvent.PointerMove(resolution.ToScreen(new(e.X, e.Y))),
        EventType.MouseWheel => new InputEvent.Wheel(resolution.ToScreen(new(e.WheelPointerX, e.WheelPointerY)), e.WheelY),
        EventType.KeyDown when KeyOf(e) is { } key => new InputEvent.KeyDown(key),
        EventType.TextInput => new InputEvent.Typed(e.ReadText()),
        EventType.TextEditing => new InputEvent.Composing(e.ReadText()),
        _ => null,
    };

    static Key? KeyOf(SdlEvent e)
    {
        if ((e.Modifiers & ControlOrCommand) != 0 && (e.KeyCode == 'v' || e.Scancode == ScancodeOfV))
            return Key.Paste;
        // A held key repeats only for editing: it must not close one sheet after another.
        return KeysByScancode.TryGetValue(e.Scancode, out var key) && !(e.IsRepeat != 0 && key is Key.Back or Key.Enter) ? key : null;
    }
}
