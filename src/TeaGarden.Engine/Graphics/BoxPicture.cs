using SkiaSharp;

namespace TeaGarden.Engine;

/// <summary>A rounded rectangle with an outline, just big enough to be stretched by its middle. Equal boxes share their pixels.</summary>
sealed class BoxPicture(BoxPicture.Shape shape) : Picture
{
    const float Middle = 8;

    // The renderer looks a picture up several times for every quad of every frame.
    readonly int hash = shape.GetHashCode();

    public Shape Look => shape;

    // The rim reaches a little past the curve, so that the stretched middle never samples it.
    public override float Border => Math.Max(shape.Radius, shape.OutlineWidth) + shape.Margin + 2;

    public override Vector2 Size => new(2 * Border + Middle);

    public override void Paint(SKCanvas canvas)
    {
        var inset = shape.Margin + shape.OutlineWidth / 2;
        var rect = new SKRect(inset, inset, Size.X - inset, Size.Y - inset);
        var radius = Math.Max(0, shape.Radius - shape.OutlineWidth / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = shape.Fill.ToSkia() };
        canvas.DrawRoundRect(rect, radius, radius, paint);
        if (shape.OutlineWidth <= 0)
            return;
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (shape.Outline.ToSkia(), true, shape.OutlineWidth);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public override bool Equals(object? obj) => obj is BoxPicture other && other.Look == shape;

    public override int GetHashCode() => hash;

    public readonly record struct Shape(Color Fill, float Radius, Color Outline, float OutlineWidth, float Margin);
}
