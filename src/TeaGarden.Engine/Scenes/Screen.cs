namespace TeaGarden.Engine;

/// <summary>The screen that everything is laid out for. The host scales it to the window.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);
}
