using System.Buffers;
using SkiaSharp;

namespace TeaGarden.Desktop;

/// <summary>
/// A painted picture as premultiplied RGBA. Its edge pixels are repeated in a rim, so that filtering neither fades the edge nor
/// reaches a neighbour in the atlas.
/// </summary>
sealed class Bitmap : IDisposable
{
    public const int Rim = 1;

    // The pool never lets go of an array, so backdrops are left to the garbage collector.
    const int MaxPooledPixels = 512 * 512;

    Bitmap(int width, int height)
    {
        (Width, Height) = (width, height);
        Pixels = IsPooled ? ArrayPool<uint>.Shared.Rent(width * height) : GC.AllocateUninitializedArray<uint>(width * height);
    }

    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    bool IsPooled => Width * Height <= MaxPooledPixels;

    public static unsafe Bitmap Paint(Picture picture, float scale)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(picture.Size * scale));
        var bitmap = new Bitmap((int)size.X + 2 * Rim, (int)size.Y + 2 * Rim);
        fixed (uint* inner = &bitmap.Pixels[Rim * bitmap.Width + Rim])
        {
            var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (nint)inner, bitmap.Width * sizeof(uint));
            surface.Canvas.Clear();
            surface.Canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
            picture.Paint(surface.Canvas);
        }
        bitmap.FillRim();
        return bitmap;
    }

    public void Dispose()
    {
        if (IsPooled)
            ArrayPool<uint>.Shared.Return(Pixels);
    }

    Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);

    void FillRim()
    {
        for (var y = Rim; y < Height - Rim; y++)
        {
            var row = Row(y);
            (row[0], row[^1]) = (row[1], row[^2]);
        }
        Row(1).CopyTo(Row(0));
        Row(Height - 2).CopyTo(Row(Height - 1));
    }
}
