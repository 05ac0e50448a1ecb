namespace TeaGarden.Engine;

/// <summary>A rounded rectangle of any size. A radius beyond half the shorter side makes a pill or a disc.</summary>
public class Box(Color color, float radius = 0) : Component
{
    // A quad's own edge is jagged when it slants; with clear pixels round the box, the texture's filtering smooths it.
    const float TiltedMargin = 4;

    BoxPicture? picture;

    public Color Color { get; set; } = color;
    public float Radius { get; set; } = radius;
    public Color Outline { get; set; }
    public float OutlineWidth { get; set; }

    protected virtual Color ShownColor => Color;

    protected override void Draw(Painter painter)
    {
        var bounds = Bounds;
        if (bounds.IsEmpty)
            return;
        var radius = MathF.Floor(Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2));
        // A box without an outline is painted white and tinted, so that changing its colour paints nothing anew.
        var (fill, tint) = OutlineWidth > 0 ? (ShownColor, Color.White) : (Color.White, ShownColor);
        var margin = painter.IsTilted ? TiltedMargin : 0;
        var shape = new BoxPicture.Shape(fill, radius, Outline, OutlineWidth, margin);
        if (picture?.Look != shape)
            picture = new BoxPicture(shape);
        if (radius == 0 && OutlineWidth == 0 && margin == 0)
            painter.DrawFlat(picture, bounds, tint);
        else
            painter.DrawSliced(picture, bounds.Inflate(margin), tint);
    }
}
