using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>A picture at one scale, in a texture. Its slot holds it and a rim of one pixel.</summary>
sealed class Raster(Texture2D texture, PixelRect slot, float scale)
{
    public Texture2D Texture => texture;
    public PixelRect Slot => slot;

    /// <summary>Texels to a pixel of the picture.</summary>
    public float Scale => scale;

    public Rect Texels { get; } = slot.ToRect().Inflate(-Bitmap.Rim);
    public long Bytes => (long)slot.Width * slot.Height * sizeof(uint);
    public long LastUsedFrame { get; set; }
}
