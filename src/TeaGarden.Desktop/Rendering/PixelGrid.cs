namespace TeaGarden.Desktop;

/// <summary>Rounds to whole pixels, so that an edge which two pieces share lands on the same pixel for both.</summary>
static class PixelGrid
{
    // Layouts often fall on exactly half a pixel, where a rounding error would tip two neighbours different ways.
    const float TippingPoint = 0.513f;

    public static Vector2 Snap(Vector2 point) => new(MathF.Floor(point.X + 1 - TippingPoint), MathF.Floor(point.Y + 1 - TippingPoint));

    public static Rect Snap(Rect rect) => Rect.Between(Snap(rect.Min), Snap(rect.Max));
}
