using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace TeaGarden.Desktop;

/// <summary>
/// A painted picture as premultiplied RGBA. Its edge pixels are repeated in a rim, so that filtering neither fades the edge nor
/// reaches a neighbour in the atlas.
/// </summary>
public sealed unsafe class Bitmap : IDisposable
{
    public const int Rim = 1;

    // Premultiplied RGBA read as a little-endian word: opaque is a full top byte.
    const uint LeastOpaque = 0xFF00_0000;

    // Outside the managed heap, which would hold on to a backdrop's many megabytes long after they had gone to the GPU.
    uint* pixels;

    Bitmap(int width, int height)
    {
        (Width, Height) = (width, height);
        pixels = (uint*)PixelMemory.Allocate(Bytes);
    }

    public int Width { get; }
    public int Height { get; }
    public Span<uint> Pixels => new(pixels, Width * Height);

    /// <summary>The part of the picture that is not fully transparent, in fractions of it from its top left, and a pixel more.</summary>
    public Rect Visible { get; private set; } = Rect.Unit;

    /// <summary>The largest upright rectangle of wholly opaque pixels, rim included, from the bitmap's top left.</summary>
    public PixelRect Opaque { get; private set; }

    public static long BytesFor(PixelRect piece) => ((long)piece.Width + 2 * Rim) * ((long)piece.Height + 2 * Rim) * sizeof(uint);

    public static Bitmap Paint(Picture picture, float scale) => Paint(picture, scale, Whole(picture.Size, scale));

    /// <summary>
    /// Paints a piece of the picture as it is in the whole at that scale. Its rim holds what lies beyond the piece, so that a
    /// piece drawn beside its neighbour filters across the edge as the whole would; only at the picture's own edges is the rim
    /// a copy of the edge.
    /// </summary>
    public static Bitmap Paint(Picture picture, float scale, PixelRect piece)
    {
        var whole = InnerSize(picture.Size, scale);
        var bitmap = new Bitmap(piece.Width + 2 * Rim, piece.Height + 2 * Rim);
        try
        {
            var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (nint)bitmap.pixels, bitmap.Width * sizeof(uint));
            var canvas = surface.Canvas;
            canvas.Clear();
            canvas.Translate(Rim - piece.X, Rim - piece.Y);
            canvas.ClipRect(new SKRect(0, 0, whole.X, whole.Y));
            canvas.Scale(whole.X / picture.Size.X, whole.Y / picture.Size.Y);
            picture.Paint(canvas);
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
        bitmap.FillRim(piece, whole);
        bitmap.Visible = bitmap.FindVisible();
        bitmap.Opaque = bitmap.FindOpaque();
        return bitmap;
    }

    /// <summary>The pixels of a picture of that size painted whole at that scale, rim left out.</summary>
    public static PixelRect Whole(Vector2 size, float scale)
    {
        var pixels = InnerSize(size, scale);
        return new PixelRect(0, 0, (int)pixels.X, (int)pixels.Y);
    }

    public void Dispose()
    {
        // A block mapped apart and freed twice could take with it whatever has been mapped in its place since.
        if (pixels == null)
            return;
        PixelMemory.Free(pixels, Bytes);
        pixels = null;
    }

    nuint Bytes => (nuint)Width * (nuint)Height * sizeof(uint);

    static Vector2 InnerSize(Vector2 size, float scale) => Vector2.Max(Vector2.One, Vector2.Round(size * scale));

    Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);

    // Premultiplied, a transparent pixel is all zeros. The pixel more on each side keeps the filtered edge as it was.
    Rect FindVisible()
    {
        var (min, max) = (new Vector2(Width, Height), new Vector2(-1));
        for (var y = 0; y < Height; y++)
        {
            var row = Row(y);
            if (row.IndexOfAnyExcept(0u) is var left and >= 0)
            {
                min = Vector2.Min(min, new Vector2(left, y));
                max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept(0u), y));
            }
        }
        if (max.X < 0)
            return default;
        var inner = new Vector2(Width, Height) - new Vector2(2 * Rim);
        var found = Rect.Between((min - new Vector2(Rim + 1)) / inner, (max - new Vector2(Rim - 2)) / inner);
        return found.Intersect(Rect.Unit);
    }

    // In blocks of a few pixels, which cost a fraction of the time, and then grown pixel by pixel. Row by row, each column's run of
    // opaque blocks down to that row is a bar, and the widest rectangle under the bars is found with a stack of rising bars.
    PixelRect FindOpaque()
    {
        const int Block = 4;
        var (columns, rows) = (Width / Block, Height / Block);
        var heights = ArrayPool<int>.Shared.Rent(columns + 1);
        var rising = ArrayPool<int>.Shared.Rent(columns + 1);
        var solid = ArrayPool<uint>.Shared.Rent(Width);
        Array.Clear(heights);
        var best = default(PixelRect);
        for (var y = 0; y < rows; y++)
        {
            solid.AsSpan(0, Width).Fill(uint.MaxValue);
            for (var row = y * Block; row < (y + 1) * Block; row++)
                KeepOpaque(Row(row), solid);
            for (var x = 0; x < columns; x++)
            {
                var all = solid[x * Block] & solid[x * Block + 1] & solid[x * Block + 2] & solid[x * Block + 3];
                heights[x] = all == uint.MaxValue ? heights[x] + 1 : 0;
            }
            var count = 0;
            for (var x = 0; x <= columns; x++)
            {
                while (count > 0 && heights[rising[count - 1]] >= heights[x])
                {
                    var height = heights[rising[--count]];
                    var left = count > 0 ? rising[count - 1] + 1 : 0;
                    if (height * (x - left) * Block * Block > best.Width * best.Height)
                        best = new PixelRect(left * Block, (y - height + 1) * Block, (x - left) * Block, height * Block);
                }
                rising[count++] = x;
            }
        }
        ArrayPool<int>.Shared.Return(heights);
        ArrayPool<int>.Shared.Return(rising);
        ArrayPool<uint>.Shared.Return(solid);
        return best.Width > 0 ? Grown(best) : best;
    }

    PixelRect Grown(PixelRect rect)
    {
        var (left, top, right, bottom) = (rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);
        while (top > 0 && IsOpaque(Row(top - 1)[left..right]))
            top--;
        while (bottom < Height && IsOpaque(Row(bottom)[left..right]))
            bottom++;
        while (left > 0 && IsOpaqueColumn(left - 1, top, bottom))
            left--;
        while (right < Width && IsOpaqueColumn(right, top, bottom))
            right++;
        return new PixelRect(left, top, right - left, bottom - top);
    }

    static bool IsOpaque(ReadOnlySpan<uint> pixels) => !pixels.ContainsAnyExceptInRange(LeastOpaque, uint.MaxValue);

    bool IsOpaqueColumn(int x, int top, int bottom)
    {
        for (var y = top; y < bottom; y++)
        {
            if (pixels[y * Width + x] < LeastOpaque)
                return false;
        }
        return true;
    }

    static void KeepOpaque(ReadOnlySpan<uint> row, Span<uint> solid)
    {
        var x = 0;
        for (var least = Vector128.Create(LeastOpaque); x + Vector128<uint>.Count <= row.Length; x += Vector128<uint>.Count)
            (Vector128.Create(solid[x..]) & Vector128.GreaterThanOrEqual(Vector128.Create(row[x..]), least)).CopyTo(solid[x..]);
        for (; x < row.Length; x++)
            solid[x] = row[x] >= LeastOpaque ? solid[x] : 0;
    }

    // Only the sides that lie on the picture's own edges: elsewhere the rim was painted with what lies beyond.
    void FillRim(PixelRect piece, Vector2 whole)
    {
        var (left, right) = (piece.X == 0, piece.X + piece.Width >= whole.X);
        for (var y = 0; y < Height && (left || right); y++)
        {
            var row = Row(y);
            if (left)
                row[0] = row[1];
            if (right)
                row[^1] = row[^2];
        }
        if (piece.Y == 0)
            Row(1).CopyTo(Row(0));
        if (piece.Y + piece.Height >= whole.Y)
            Row(Height - 2).CopyTo(Row(Height - 1));
    }
}
