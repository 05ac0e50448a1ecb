namespace TeaGarden.Desktop;

/// <summary>
/// A picture at one scale cut into square tiles, counted row by row from its top left, so that a picture far larger than the
/// window is painted only where it shows. Each tile is small enough to share an atlas page.
/// </summary>
public readonly record struct TileGrid
{
    public const int Side = 320;

    public TileGrid(Vector2 pictureSize, float scale)
    {
        var whole = Bitmap.Whole(pictureSize, scale);
        (Width, Height) = (whole.Width, whole.Height);
        (Columns, Rows) = ((Width + Side - 1) / Side, (Height + Side - 1) / Side);
    }

    /// <summary>The whole picture's pixels at this scale.</summary>
    public int Width { get; }
    public int Height { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The tile's pixels in the whole picture; the last column and row are cut short by its edges.</summary>
    public PixelRect Cell(int index)
    {
        var (x, y) = (index % Columns * Side, index / Columns * Side);
        return new PixelRect(x, y, Math.Min(Side, Width - x), Math.Min(Side, Height - y));
    }

    /// <summary>
    /// The tile in fractions of the picture from its top left. Neighbours compute their shared edge from the same pixel, so the
    /// two fractions are the very same number and no seam opens between them.
    /// </summary>
    public Rect Fraction(int index)
    {
        var cell = Cell(index);
        var (left, top) = (Edge(cell.X, Width), Edge(cell.Y, Height));
        return Rect.Between(new(left, top), new(Edge(cell.X + cell.Width, Width), Edge(cell.Y + cell.Height, Height)));
    }

    /// <summary>The tiles that a piece of the picture, in fractions of it, touches; none when it is empty or lies outside.</summary>
    public CellRange Covering(Rect piece)
    {
        piece = piece.Intersect(Rect.Unit);
        if (piece.IsEmpty)
            return default;
        var (first, last) = (piece.Min * new Vector2(Width, Height), piece.Max * new Vector2(Width, Height));
        var (left, top) = (Math.Clamp((int)(first.X / Side), 0, Columns - 1), Math.Clamp((int)(first.Y / Side), 0, Rows - 1));
        var right = Math.Clamp((int)MathF.Ceiling(last.X / Side), left + 1, Columns);
        var bottom = Math.Clamp((int)MathF.Ceiling(last.Y / Side), top + 1, Rows);
        return new CellRange(Columns, left, top, right - left, bottom - top);
    }

    /// <summary>The part of the quad's picture that lies in a piece of the screen, in fractions of the picture.</summary>
    public static Rect Seen(in Quad quad, Rect onScreen)
    {
        if (!Matrix3x2.Invert(quad.Transform, out var toQuad))
            return quad.Source;
        return quad.Source.Part(onScreen.Transform(toQuad).Intersect(Rect.Unit));
    }

    static float Edge(int pixel, int whole) => pixel == whole ? 1 : (float)pixel / whole;

    /// <summary>A block of tiles, walked row by row.</summary>
    public readonly record struct CellRange(int Columns, int Left, int Top, int Width, int Height)
    {
        public int Count => Width * Height;

        public int this[int i] => (Top + i / Width) * Columns + Left + i % Width;
    }
}
