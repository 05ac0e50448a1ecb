using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>The cache's pictures and the atlas that holds their paintings.</summary>
sealed class RasterStore(GraphicsDevice device) : IDisposable
{
    public Dictionary<Picture, RasterEntry> Entries { get; } = [];

    public Atlas Atlas { get; } = new(device);

    public RasterEntry this[Picture picture] => Entries[picture];

    public RasterEntry For(Picture picture)
    {
        if (!Entries.TryGetValue(picture, out var entry))
            Entries.Add(picture, entry = new RasterEntry());
        return entry;
    }

    /// <summary>Puts a finished painting in the atlas, in the place of the one that it was painted again for, if any.</summary>
    public void Add(RasterEntry entry, PaintJob job, Bitmap bitmap, bool isPassing, long frame)
    {
        var piece = job.Tile < 0 ? Rect.Unit : new TileGrid(job.Picture.Size, job.Scale).Fraction(job.Tile);
        var raster = Atlas.Add(bitmap, job.Scale, job.Tile, piece, isPassing);
        raster.LastUsedFrame = frame;
        // A raster painted again to leave a page being emptied takes the place of the one it was painted for.
        if (entry.Tile(job.Scale, job.Tile) is { } replaced)
            Drop(entry, replaced);
        entry.Rasters.Add(raster);
    }

    public void Drop(RasterEntry entry, Raster raster)
    {
        entry.Rasters.Remove(raster);
        Atlas.Remove(raster);
    }

    public void Dispose()
    {
        foreach (var raster in Entries.Values.SelectMany(entry => entry.Rasters))
            Atlas.Remove(raster);
        Entries.Clear();
        Atlas.Dispose();
    }
}
