namespace TeaGarden.Engine;

/// <summary>The view onto the world. Every scene begins with it at the origin and at the default zoom.</summary>
public sealed class Camera
{
    public const float DefaultHalfHeight = Screen.Height / 2 / Node.PixelsPerUnit;

    public Vector2 Position { get; set; }

    /// <summary>World units from the middle of the screen to its top; smaller is closer.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    public float HalfWidth => HalfHeight * Screen.Width / Screen.Height;

    /// <summary>World units to a pixel of the screen.</summary>
    public float PixelSize => 2 * HalfHeight / Screen.Height;

    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(1 / PixelSize, -1 / PixelSize)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public Vector2 ToWorld(Vector2 screen) => Position + (screen - Screen.Size / 2) * new Vector2(PixelSize, -PixelSize);

    internal void Reset() => (Position, HalfHeight) = (Vector2.Zero, DefaultHalfHeight);
}
