using SkiaSharp;

namespace TeaGarden.Engine;

/// <summary>A text as <see cref="Typesetter"/> laid it out. Pictures that look the same are equal, and so share their pixels.</summary>
public sealed class TextPicture : Picture, IEquatable<TextPicture>
{
    // In ems.
    const float Baseline = 0.85f;
    const float Overhang = 0.15f;
    const float OutlineWidth = 0.29f;
    const float ExtraWeight = 0.016f; // Letters drawn as plain shapes look thinner than a font rasteriser makes them.
    const float OutlinedExtraWeight = 0.03f; // A dark outline eats into light letters; any more would clog Hangul.

    readonly TextStyle style;
    readonly TextBlock block;
    readonly int visibleCharacters;
    readonly int hash;

    internal TextPicture(string text, TextStyle style, TextBlock block, float fontSize, int visibleCharacters, bool overflows)
    {
        (Text, FontSize, Overflows) = (text, fontSize, overflows);
        this.style = style;
        this.block = block;
        this.visibleCharacters = Math.Clamp(visibleCharacters, 0, CharacterCount);
        Padding = MathF.Ceiling(fontSize * (Overhang + (style.Outline == null ? 0 : OutlineWidth / 2)));
        Size = new Vector2(block.Width, block.Height) * fontSize + new Vector2(2 * Padding);
        hash = HashCode.Combine(text, style, Size, this.visibleCharacters);
    }

    public string Text { get; }

    /// <summary>The block of text with <see cref="Padding"/> on every side.</summary>
    public override Vector2 Size { get; }

    /// <summary>Room around the block for the outline and for letters that reach out of their line.</summary>
    public float Padding { get; }

    /// <summary>The size after shrinking to fit.</summary>
    public float FontSize { get; }

    /// <summary>Whether the text is too big for its box even at its least size.</summary>
    public bool Overflows { get; }

    /// <summary>The number of characters, hidden ones included and tags left out.</summary>
    public int CharacterCount => block.Letters.Count;

    public int LineCount => block.Lines.Count;

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline is { } outline)
        {
            paint.StrokeWidth = OutlineWidth;
            PaintLetters(canvas, paint, outline);
        }
        paint.StrokeWidth = style.Outline == null ? ExtraWeight : OutlinedExtraWeight;
        PaintLetters(canvas, paint, null);
    }

    public bool Equals(TextPicture? other) =>
        ReferenceEquals(this, other)
        || (other != null && hash == other.hash && FontSize == other.FontSize && visibleCharacters == other.visibleCharacters
            && Text == other.Text && style == other.style && block.Lines.SequenceEqual(other.block.Lines));

    public override bool Equals(object? obj) => Equals(obj as TextPicture);

    public override int GetHashCode() => hash;

    public override string ToString() => Text;

    void PaintLetters(SKCanvas canvas, SKPaint paint, Color? color)
    {
        var origin = canvas.TotalMatrix;
        var indent = style.Align switch { TextAlign.Left => 0, TextAlign.Center => 0.5f, _ => 1 };
        var y = Baseline;
        foreach (var line in block.Lines)
        {
            var x = (block.Width - line.Width) * indent;
            for (var i = line.Start; i < Math.Min(line.End, visibleCharacters); i++)
            {
                var letter = block.Letters[i];
                if (letter.Glyph.Path is { } path)
                {
                    var place = SKMatrix.CreateScaleTranslation(FontSize, FontSize, Padding + x * FontSize, Padding + y * FontSize);
                    canvas.SetMatrix(origin.PreConcat(place));
                    paint.Color = (color ?? letter.Color).ToSkia();
                    canvas.DrawPath(path, paint);
                }
                x += letter.Advance;
            }
            y += TextBlock.LinePitch;
        }
        canvas.SetMatrix(origin);
    }
}
