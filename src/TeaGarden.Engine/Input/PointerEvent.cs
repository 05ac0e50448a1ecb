namespace TeaGarden.Engine;

/// <summary>Where the pointer is, how far it came since the last event, and where it went down: pixels of the screen, y down.</summary>
public readonly record struct PointerEvent(Vector2 Screen, Vector2 Delta, Vector2 PressedAt)
{
    /// <summary>The world point under the pointer, as the camera stands now.</summary>
    public Vector2 World => App.Current.Camera.ToWorld(Screen);
}
