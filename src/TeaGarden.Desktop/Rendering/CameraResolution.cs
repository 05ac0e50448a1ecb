namespace TeaGarden.Desktop;

/// <summary>Keeps the picture at 9:16 in a window of any shape, with bars at the sides or above and below.</summary>
public readonly record struct CameraResolution(int WindowWidth, int WindowHeight)
{
    public static readonly Vector2 ScreenSize = new(1080, 1920);

    /// <summary>The piece of the window that shows the game.</summary>
    public PixelRect Viewport
    {
        get
        {
            var scale = Math.Min(WindowWidth / ScreenSize.X, WindowHeight / ScreenSize.Y);
            var size = Vector2.Max(Vector2.One, Vector2.Round(ScreenSize * scale));
            var (width, height) = ((int)size.X, (int)size.Y);
            return new PixelRect((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>Takes the 1080×1920 screen to the window's pixels.</summary>
    public Matrix3x2 ScreenToWindow =>
        Matrix3x2.CreateScale(Viewport.ToRect().Size / ScreenSize) with { Translation = Viewport.ToRect().Min };

    public Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Viewport.ToRect().Min) * ScreenSize / Viewport.ToRect().Size;
}
