namespace TeaGarden.Desktop;

/// <summary>An order to paint a picture at a scale, and afterwards its outcome: a bitmap or an error.</summary>
/// <param name="Tile">The tile of the picture's grid at that scale to paint alone; the whole picture while negative.</param>
public sealed record PaintJob(Picture Picture, float Scale, int Tile = -1)
{
    public Bitmap? Bitmap { get; private set; }
    public Exception? Error { get; private set; }

    /// <summary>Where the bitmap lies in the whole picture at that scale.</summary>
    public PixelRect Piece { get; } = Tile >= 0 ? new TileGrid(Picture.Size, Scale).Cell(Tile) : Bitmap.Whole(Picture.Size, Scale);

    /// <summary>What the bitmap weighs, known before it is painted.</summary>
    public long Bytes => Bitmap.BytesFor(Piece);

    public PaintJob Run()
    {
        try
        {
            Bitmap = Bitmap.Paint(Picture, Scale, Piece);
        }
        catch (Exception error)
        {
            Error = error;
        }
        return this;
    }
}
