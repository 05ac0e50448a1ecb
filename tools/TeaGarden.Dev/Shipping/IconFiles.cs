using System.Buffers.Binary;
using SkiaSharp;

namespace TeaGarden.Dev;

/// <summary>The game's icon in the files that Windows and macOS read it from, each a set of PNG images of several sizes.</summary>
public static class IconFiles
{
    /// <summary>Windows shows 16 to 48 in lists and the task bar, and 256 in large views.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The PNG kinds of an icns file, each with the side of its square.</summary>
    public static readonly (string Kind, int Size)[] MacKinds =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    const int IcoHeader = 6;
    const int IcoEntry = 16;
    const int IcnsHeader = 8;

    public static byte[] PaintPng(Picture picture, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(size / picture.Size.X, size / picture.Size.Y);
        picture.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>An .ico file: a directory of the images, then each image whole. A side of 256 is written as 0.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var file = new byte[IcoHeader + IcoEntry * images.Count + images.Sum(image => image.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // An icon, not a cursor.
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = IcoHeader + IcoEntry * images.Count;
        foreach (var (index, (size, png)) in images.Index())
        {
            var entry = span[(IcoHeader + IcoEntry * index)..];
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // Colour planes.
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // Bits a pixel.
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>An .icns file: its magic and whole length, then each image after its kind and its own length, all big-endian.</summary>
    public static byte[] Icns(IReadOnlyList<(string Kind, byte[] Png)> images)
    {
        var file = new byte[IcnsHeader + images.Sum(image => IcnsHeader + image.Png.Length)];
        var span = file.AsSpan();
        WriteKind(span, "icns", file.Length);
        var offset = IcnsHeader;
        foreach (var (kind, png) in images)
        {
            WriteKind(span[offset..], kind, IcnsHeader + png.Length);
            png.CopyTo(span[(offset + IcnsHeader)..]);
            offset += IcnsHeader + png.Length;
        }
        return file;
    }

    static void WriteKind(Span<byte> at, string kind, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(kind, at);
        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
