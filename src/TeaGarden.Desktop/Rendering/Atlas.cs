using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>Owns the textures: small bitmaps share pages so that they draw in one batch, and a large one gets its own.</summary>
sealed class Atlas(GraphicsDevice device)
{
    const int PageSide = 2048;
    const int MaxSharedWidth = 1100;
    const int MaxSharedHeight = 400;

    readonly Dictionary<Texture2D, ShelfPacker> pages = [];

    /// <summary>The size of all the rasters held.</summary>
    public long Bytes { get; private set; }

    public Raster Add(Bitmap bitmap, float scale)
    {
        var (texture, slot) = bitmap is { Width: <= MaxSharedWidth, Height: <= MaxSharedHeight }
            ? TakeSlot(bitmap.Width, bitmap.Height)
            : (new Texture2D(device, bitmap.Width, bitmap.Height), new PixelRect(0, 0, bitmap.Width, bitmap.Height));
        texture.SetData(0, slot.ToXna(), bitmap.Pixels, 0, bitmap.Width * bitmap.Height);
        var raster = new Raster(texture, slot, scale);
        Bytes += raster.Bytes;
        return raster;
    }

    public void Remove(Raster raster)
    {
        Bytes -= raster.Bytes;
        if (pages.TryGetValue(raster.Texture, out var packer))
            packer.Release(raster.Slot);
        if (packer is { IsEmpty: false })
            return;
        pages.Remove(raster.Texture);
        raster.Texture.Dispose();
    }

    (Texture2D, PixelRect) TakeSlot(int width, int height)
    {
        foreach (var (page, packer) in pages)
        {
            if (packer.Take(width, height) is { } slot)
                return (page, slot);
        }
        pages.Add(new Texture2D(device, PageSide, PageSide), new ShelfPacker(PageSide));
        return TakeSlot(width, height);
    }
}
