using SkiaSharp;

namespace TeaGarden.Dev;

/// <summary>A grid of captioned drawings, saved as PNG files of a size that is comfortable to look at.</summary>
sealed class ContactSheet(int columns)
{
    const int CellSize = 200;
    const int CaptionHeight = 22;
    const int Margin = 6;
    const int RowsOnPage = 8;
    static readonly SKColor Paper = SKColor.Parse("#E3EFCB");
    static readonly SKColor Ink = SKColor.Parse("#5A4332");

    readonly List<Cell> cells = [];

    /// <summary>Adds a drawing, whose <paramref name="bounds"/> are fitted into the next cell.</summary>
    public void Add(string caption, Rect bounds, Action<SKCanvas> paint) => cells.Add(new Cell(caption, bounds, paint));

    /// <summary>Writes NAME.png, then NAME-2.png and so on if there is more than a page.</summary>
    public void Save(string folder, string name)
    {
        foreach (var (index, page) in cells.Chunk(columns * RowsOnPage).Index())
            SavePage(page, Path.Combine(folder, index == 0 ? $"{name}.png" : $"{name}-{index + 1}.png"));
    }

    void SavePage(Cell[] page, string path)
    {
        var rows = (page.Length + columns - 1) / columns;
        using var bitmap = new SKBitmap(Math.Min(columns, page.Length) * CellSize, rows * (CellSize + CaptionHeight));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        foreach (var (index, cell) in page.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(index % columns * CellSize, index / columns * (CellSize + CaptionHeight));
            PaintCell(canvas, cell);
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        Console.WriteLine(path);
    }

    static void PaintCell(SKCanvas canvas, Cell cell)
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText(cell.Caption, CellSize / 2f, CellSize + font.Size, SKTextAlign.Center, font, ink);
        canvas.Translate(CellSize / 2f, CellSize / 2f);
        canvas.Scale(Math.Min(1, (CellSize - 2 * Margin) / Math.Max(cell.Bounds.Width, cell.Bounds.Height)));
        canvas.Translate(-cell.Bounds.Center.X, -cell.Bounds.Center.Y);
        cell.Paint(canvas);
    }

    sealed record Cell(string Caption, Rect Bounds, Action<SKCanvas> Paint);
}
