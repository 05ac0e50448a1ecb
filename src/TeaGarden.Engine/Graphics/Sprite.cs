using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace TeaGarden.Engine;

/// <summary>
/// An SVG picture. Only its size is read up front; the drawing is parsed when it is painted and kept while it is shown. The text
/// itself is read again for each parsing rather than kept: the game's pictures together come to megabytes of it, which would lie
/// in the collector's heap all game long for the few that are painted at a time.
/// </summary>
public sealed partial class Sprite : Picture
{
    readonly Func<string> read;
    readonly Lock gate = new();
    Drawing? drawing;

    /// <summary>A picture whose text is at hand, kept as it is.</summary>
    public Sprite(string name, string svg) : this(name, svg, () => svg)
    {
    }

    /// <param name="svg">The text, read once for the size.</param>
    /// <param name="read">Reads the same text again, whenever the picture is parsed.</param>
    Sprite(string name, string svg, Func<string> read)
    {
        Name = name;
        this.read = read;
        var root = RootElement().Match(svg).Value;
        Size = new(Attribute(root, "width"), Attribute(root, "height"));
        Border = Attribute(root, "data-border");
        if (Size.X <= 0 || Size.Y <= 0)
            throw new InvalidDataException($"The picture {name} is not an SVG with a width and a height.");
    }

    // A recolouring has the size of the picture that it changes.
    Sprite(Sprite original, Func<string> read)
    {
        Name = original.Name;
        Size = original.Size;
        Border = original.Border;
        this.read = read;
    }

    /// <summary>A picture in a file, which it reads again each time that it is parsed.</summary>
    public static Sprite FromFile(string name, string path) => new(name, File.ReadAllText(path), () => File.ReadAllText(path));

    public string Name { get; }
    public override Vector2 Size { get; }
    public override float Border { get; }

    /// <summary>The same shapes all in white, to be tinted.</summary>
    public Sprite Silhouette => field ??= new Sprite(this, () => HexColor().Replace(read(), "#FFFFFF"));

    /// <summary>A copy in which every "#RRGGBB" that is a key of the palette, in upper case, is replaced by its value.</summary>
    public Sprite Recolored(IReadOnlyDictionary<string, string> palette)
    {
        string Recolor(string text) =>
            HexColor().Replace(text, match => palette.GetValueOrDefault(match.Value.ToUpperInvariant(), match.Value));
        var svg = read();
        return Recolor(svg) == svg ? this : new Sprite(this, () => Recolor(read()));
    }

    public override void Paint(SKCanvas canvas)
    {
        Drawing held;
        lock (gate)
        {
            held = drawing ??= new(Parse());
            held.Painters++;
        }
        try
        {
            canvas.DrawPicture(held.Picture);
        }
        finally
        {
            lock (gate)
            {
                if (--held.Painters == 0 && held != drawing)
                    held.Picture.Dispose();
            }
        }
    }

    /// <summary>Parses the drawing and lets it go at once, so that the parser and the file are ready for the first painting.</summary>
    public void Rehearse()
    {
        using var rehearsal = Parse();
    }

    // Its native memory goes at once, or as the last painter that holds it lets go: left to the finaliser, it stayed until the
    // collector came to the managed wrapper, which had often lived long enough to wait for a full collection.
    public override void Unload()
    {
        lock (gate)
        {
            if (drawing is { Painters: 0 })
                drawing.Picture.Dispose();
            drawing = null;
        }
    }

    public override string ToString() => Name;

    // Only the recorded drawing is kept: the document it came from is many times its size.
    SKPicture Parse() => SKSvg.CreateFromSvg(read()).Picture ?? throw new InvalidDataException($"The picture {Name} is not a valid SVG.");

    static float Attribute(string element, string name) =>
        NumberAttribute().Matches(element).FirstOrDefault(match => match.Groups[1].Value == name) is { } found
            ? float.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture)
            : 0;

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex RootElement();

    [GeneratedRegex("""([\w-]+)="(\d+(?:\.\d+)?)" ?""")]
    private static partial Regex NumberAttribute();

    [GeneratedRegex(@"#[0-9A-Fa-f]{6}\b")]
    private static partial Regex HexColor();

    /// <summary>A parsed drawing, and how many painters are painting it.</summary>
    sealed class Drawing(SKPicture picture)
    {
        public SKPicture Picture { get; } = picture;
        public int Painters { get; set; }
    }
}
