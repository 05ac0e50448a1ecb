using Microsoft.Xna.Framework.Graphics;

namespace TeaGarden.Desktop;

/// <summary>A picture at one scale, or a tile of it, in a texture. Its slot holds it and a rim of one pixel.</summary>
sealed class Raster(Texture2D texture, PixelRect slot, float scale, Rect visible, PixelRect opaque, int tile, Rect piece)
{
    public Texture2D Texture => texture;
    public PixelRect Slot => slot;

    /// <summary>Texels to a pixel of the picture.</summary>
    public float Scale => scale;

    public Rect Texels { get; } = slot.ToRect().Inflate(-Bitmap.Rim);

    /// <summary>The tile of the picture's grid at this scale that this raster holds; the whole picture while negative.</summary>
    public int Tile => tile;

    public bool IsTile => tile >= 0;

    /// <summary>The part of the picture held, in fractions of it from its top left.</summary>
    public Rect Piece => piece;

    /// <summary>Where the piece held is not fully transparent, in fractions of it from its top left; nothing need be drawn elsewhere.</summary>
    public Rect Visible => visible;

    /// <summary>Texels of the texture that are wholly opaque: whatever this raster covers with them is hidden.</summary>
    public PixelRect Opaque { get; } = opaque with { X = slot.X + opaque.X, Y = slot.Y + opaque.Y };

    public long Bytes => (long)slot.Width * slot.Height * sizeof(uint);
    public long LastUsedFrame { get; set; }
}
