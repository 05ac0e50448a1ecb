namespace TeaGarden.Desktop;

/// <summary>A rectangle of whole pixels, from its top left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public Rect ToRect() => new(X, Y, Width, Height);

    internal Xna.Rectangle ToXna() => new(X, Y, Width, Height);
}
