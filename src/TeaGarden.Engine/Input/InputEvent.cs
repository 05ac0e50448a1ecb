namespace TeaGarden.Engine;

/// <summary>Something the player did. Points are on the 1080×1920 screen, y down.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Point) : InputEvent;

    public sealed record PointerMove(Vector2 Point) : InputEvent;

    public sealed record PointerUp(Vector2 Point) : InputEvent;

    /// <summary>The wheel turned; positive notches are away from the player.</summary>
    public sealed record Wheel(Vector2 Point, float Notches) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;

    /// <summary>Finished text.</summary>
    public sealed record Typed(string Text) : InputEvent;

    /// <summary>The syllable that an input method is still putting together; empty when it is done.</summary>
    public sealed record Composing(string Text) : InputEvent;
}
