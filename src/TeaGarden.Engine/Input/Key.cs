namespace TeaGarden.Engine;

/// <summary>The keys that mean something to the app. The host decides which keys or chords stand for them.</summary>
public enum Key
{
    Back,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
