namespace TeaGarden.Engine;

/// <summary>Turns a node's pictures into quads. Places are in pixels from the node's centre, y up.</summary>
public sealed class Painter
{
    readonly List<Quad> quads;
    readonly List<Quad> behind;
    Matrix3x2 toScreen;
    Color inherited;
    Rect clip;

    internal Painter(List<Quad> quads, List<Quad> behind) => (this.quads, this.behind) = (quads, behind);

    /// <summary>Whether what is drawn lies behind a cover that is about to lift.</summary>
    internal bool IsBehindCover { get; set; }

    /// <summary>Whether the node being drawn is turned against the screen.</summary>
    internal bool IsTilted => toScreen.M12 != 0;

    public void Draw(Picture picture, Rect where) => Draw(picture, where, Color.White);

    public void Draw(Picture picture, Rect where, Color tint) => Draw(picture, where, tint, Matrix3x2.Identity);

    /// <summary>Draws a picture into a rectangle that <paramref name="local"/> then moves, turns or scales.</summary>
    public void Draw(Picture picture, Rect where, Color tint, in Matrix3x2 local)
    {
        var matrix = local * toScreen;
        var stretch = where.Size / picture.Size;
        Emit(picture, where, Rect.Unit, tint, matrix, Density(matrix, stretch));
    }

    /// <summary>Draws only a piece of a picture, given in fractions from its top left, where that piece would lie.</summary>
    public void DrawPiece(Picture picture, Rect where, Rect piece)
    {
        var corner = new Vector2(where.X + piece.X * where.Width, where.Max.Y - piece.Max.Y * where.Height);
        var shown = Rect.Between(corner, corner + piece.Size * where.Size);
        Emit(picture, shown, piece, Color.White, toScreen, Density(toScreen, where.Size / picture.Size));
    }

    /// <summary>Stretches the middle of a picture and keeps its <see cref="Picture.Border"/> at its size.</summary>
    public void DrawSliced(Picture picture, Rect where, Color tint)
    {
        var rim = Math.Min(picture.Border, Math.Min(where.Width, where.Height) / 2);
        var cut = new Vector2(picture.Border) / picture.Size;
        ReadOnlySpan<float> xs = [where.X, where.X + rim, where.Max.X - rim, where.Max.X];
        ReadOnlySpan<float> ys = [where.Max.Y, where.Max.Y - rim, where.Y + rim, where.Y];
        ReadOnlySpan<float> us = [0, cut.X, 1 - cut.X, 1];
        ReadOnlySpan<float> vs = [0, cut.Y, 1 - cut.Y, 1];
        var density = Density(toScreen, new Vector2(rim / picture.Border));
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                var source = Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                Emit(picture, cell, source, tint, toScreen, density);
            }
        }
    }

    /// <summary>Draws a picture whose size changes every frame from one painting of it, made for the whole rectangle.</summary>
    internal void DrawShrunk(Picture picture, Rect where, Color tint, in Matrix3x2 local) =>
        Emit(picture, where, Rect.Unit, tint, local * toScreen, Density(toScreen, where.Size / picture.Size));

    /// <summary>Covers a rectangle with the colour at the very middle of a picture.</summary>
    internal void DrawFlat(Picture picture, Rect where, Color tint) =>
        Emit(picture, where, Rect.Around(Anchor.Center, new Vector2(0.1f)), tint, toScreen, density: 1);

    internal void Begin(in Matrix3x2 pixelsToScreen, Color tint, Rect clipTo) =>
        (toScreen, inherited, clip) = (pixelsToScreen, tint, clipTo);

    static float Density(in Matrix3x2 matrix, Vector2 stretch) =>
        Math.Max(new Vector2(matrix.M11, matrix.M12).Length() * stretch.X, new Vector2(matrix.M21, matrix.M22).Length() * stretch.Y);

    void Emit(Picture picture, Rect where, Rect source, Color tint, in Matrix3x2 matrix, float density)
    {
        if (where.IsEmpty || tint.A <= 0 || !(density > 0))
            return;
        var transform = new Matrix3x2(where.Width, 0, 0, -where.Height, where.X, where.Max.Y) * matrix;
        if (Rect.Unit.Transform(transform).Overlaps(clip))
            (IsBehindCover ? behind : quads).Add(new Quad(picture, transform, source, tint * inherited, clip, density));
    }
}
