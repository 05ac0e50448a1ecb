namespace TeaGarden.Desktop;

/// <summary>An order to paint a picture at a scale, and afterwards its outcome: a bitmap or an error.</summary>
public sealed record PaintJob(Picture Picture, float Scale)
{
    public Bitmap? Bitmap { get; private set; }
    public Exception? Error { get; private set; }

    /// <summary>What the bitmap weighs, known before it is painted.</summary>
    public long Bytes { get; } = Bitmap.BytesFor(Picture, Scale);

    public PaintJob Run()
    {
        try
        {
            Bitmap = Bitmap.Paint(Picture, Scale);
        }
        catch (Exception error)
        {
            Error = error;
        }
        return this;
    }
}
