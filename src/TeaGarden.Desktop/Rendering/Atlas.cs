using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Owns the textures: small bitmaps share pages so that they draw in one batch, and a large one gets its own.</summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Larger pages batch a little better, but a new one stalls its frame and a nearly empty one holds on to more memory.
    const int PageSide = 1024;
    const int MaxSharedWidth = 1000;
    const int MaxSharedHeight = 400;
    const int BandPixels = 128 * 1024;

    readonly AtlasPages<Texture2D> pages = new(PageSide);
    readonly uint[] band = new uint[BandPixels];
    Texture2D? sparePage;

    /// <summary>The size of all the rasters held.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// Whether the bitmap makes a texture of its own, which stalls its frame: one too large to share a page, or a passing one, such
    /// as a step of a zoom, that finds no room on the pages. That would take a new page, which the step's successors then fill
    /// with holes, and which stays until it has been emptied: the glide into the care screen made three pages in half a second.
    /// </summary>
    public bool MakesOwnTexture(Bitmap bitmap, bool isPassing) =>
        bitmap is not { Width: <= MaxSharedWidth, Height: <= MaxSharedHeight } || (isPassing && !pages.HasRoom(bitmap.Width, bitmap.Height));

    /// <summary>
    /// Whether the raster lies on a shared page that is mostly free, and yet holds its whole texture, and that the other pages can do
    /// without (see <see cref="Headroom"/>).
    /// </summary>
    public bool IsOnPageThatCanGo(Raster raster) => pages.CanGo(raster.Texture, Headroom);

    /// <summary>
    /// Picks a mostly empty page whose rasters would all fit on the others, and puts nothing new on it from now on: once they
    /// have been painted again elsewhere, it goes. Null while one is still being emptied, or when no page can be spared.
    /// </summary>
    public Texture2D? StartEmptyingPage() => pages.StartEmptying();

    /// <param name="piece">The part of the picture that the bitmap holds, in fractions of it.</param>
    /// <param name="isPassing">Whether the bitmap will soon give way to another, as the step of a zoom does.</param>
    public Raster Add(Bitmap bitmap, float scale, int tile, Rect piece, bool isPassing)
    {
        var (texture, slot) = !MakesOwnTexture(bitmap, isPassing)
            ? TakeSlot(bitmap.Width, bitmap.Height)
            : (new Texture2D(device, bitmap.Width, bitmap.Height), new PixelRect(0, 0, bitmap.Width, bitmap.Height));
        Upload(bitmap, texture, slot);
        var raster = new Raster(texture, slot, scale, bitmap.Visible, bitmap.Opaque, tile, piece);
        Bytes += raster.Bytes;
        return raster;
    }

    public void Remove(Raster raster)
    {
        Bytes -= raster.Bytes;
        var isOnPage = pages.Contains(raster.Texture);
        if (isOnPage && !pages.Release(raster.Texture, raster.Slot))
            return;
        if (isOnPage && sparePage == null && IsFull)
            sparePage = raster.Texture;
        else
            raster.Texture.Dispose();
    }

    public void Dispose()
    {
        sparePage?.Dispose();
        sparePage = null;
    }

    /// <summary>
    /// Makes an empty page ahead once the pages could not take the largest bitmap that shares one, so that the frame that fills the
    /// last one does not wait for a new one; and lets it go while they have room again. A page holds its 4 MB from the start.
    /// </summary>
    public void PrepareSparePage()
    {
        if (IsFull)
            sparePage ??= new Texture2D(device, PageSide, PageSide);
        else
        {
            sparePage?.Dispose();
            sparePage = null;
        }
    }

    // MonoGame takes pixels only from an array, so they pass through a small one, a band of rows at a time.
    void Upload(Bitmap bitmap, Texture2D texture, PixelRect slot)
    {
        var rowsInBand = BandPixels / slot.Width;
        for (var top = 0; top < slot.Height; top += rowsInBand)
        {
            var rows = Math.Min(rowsInBand, slot.Height - top);
            bitmap.Pixels.Slice(top * slot.Width, rows * slot.Width).CopyTo(band);
            texture.SetData(0, (slot with { Y = slot.Y + top, Height = rows }).ToXna(), band, 0, rows * slot.Width);
        }
    }

    /// <summary>
    /// The room that the other pages must keep when a page with nothing in sight goes, while no spare is held: a page that left
    /// them full was kept as the spare and taken again by the next slot that came. A picture shown now and then went so at
    /// every other sweep, to be painted again onto the same texture a few frames later.
    /// </summary>
    (int Width, int Height)? Headroom => sparePage == null ? (MaxSharedWidth, MaxSharedHeight) : null;

    bool IsFull => !pages.HasRoom(MaxSharedWidth, MaxSharedHeight);

    (Texture2D, PixelRect) TakeSlot(int width, int height)
    {
        if (pages.Take(width, height) is { } taken)
            return taken;
        pages.Add(sparePage ?? new Texture2D(device, PageSide, PageSide));
        sparePage = null;
        return TakeSlot(width, height);
    }
}
