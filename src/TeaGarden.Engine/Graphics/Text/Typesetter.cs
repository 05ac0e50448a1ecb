using System.Text;

namespace TeaGarden.Engine;

/// <summary>Turns text into pictures. Safe for any input and on any thread.</summary>
public static class Typesetter
{
    const int MaxCharacters = 20_000;
    const float DefaultMinScale = 0.6f;
    const float ShrinkStep = 0.95f;

    // In ems.
    const float OutlinedSpacing = 0.035f;
    const float FinestBalance = 0.25f;

    // A box that was sized from a measured text must hold that text despite rounding.
    const float Slack = 0.05f;

    /// <summary>Wraps a text between words and shrinks it until it fits; a word is split only when shrinking does not help.</summary>
    /// <param name="text">"\n" starts a new line.</param>
    /// <param name="style">How it looks.</param>
    /// <param name="box">The room there is; either side may be infinite.</param>
    /// <param name="visibleCharacters">Hides the characters after so many, without moving the others. Tags are not counted.</param>
    public static TextPicture Layout(string text, TextStyle style, Vector2 box, int visibleCharacters = int.MaxValue)
    {
        var letters = Read(text, style);
        var room = box + new Vector2(Slack);
        (TextBlock Block, float Size)? withSplitWord = null;
        var size = Math.Max(1, style.Size);
        var minSize = Math.Clamp(style.MinSize > 0 ? style.MinSize : size * DefaultMinScale, 1, size);
        for (; ; size = Math.Max(minSize, size * ShrinkStep))
        {
            var block = new TextBlock(letters, style.Wrap ? room.X / size : float.PositiveInfinity);
            var fits = block.Width <= room.X / size && block.Height <= room.Y / size;
            if (fits && !block.SplitsWord)
                return new TextPicture(text, style, Balanced(block, style), size, visibleCharacters, overflows: false);
            if (fits)
                withSplitWord ??= (block, size);
            if (size > minSize)
                continue;
            (block, size) = withSplitWord ?? (block, size);
            return new TextPicture(text, style, block, size, visibleCharacters, overflows: withSplitWord == null);
        }
    }

    /// <summary>The width of plain text on one line.</summary>
    public static float Width(string text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Font.Default[rune].Advance;
        return width * size;
    }

    /// <summary>Narrows a centred text as far as it can without taking another line, so that no word is left alone on the last.</summary>
    static TextBlock Balanced(TextBlock block, TextStyle style)
    {
        if (block.Lines.Count == 1 || style is not { Align: TextAlign.Center, Wrap: true })
            return block;
        for (var step = block.Width / 4; step > FinestBalance; step /= 2)
        {
            var narrower = new TextBlock(block.Letters, block.Width - step);
            if (narrower.Lines.Count == block.Lines.Count && !narrower.SplitsWord)
                block = narrower;
        }
        return block;
    }

    static List<Letter> Read(ReadOnlySpan<char> text, TextStyle style)
    {
        var letters = new List<Letter>(Math.Min(text.Length, MaxCharacters));
        Stack<Color>? outerColors = null;
        var color = style.Color;
        while (!text.IsEmpty && letters.Count < MaxCharacters)
        {
            Color? opened = null;
            var length = style.Rich ? Markup.ReadTag(text, out opened) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                letters.Add(new Letter(rune, Font.Default[rune], color, style.Outline == null ? 0 : OutlinedSpacing));
            }
            else if (opened is { } inner)
            {
                (outerColors ??= []).Push(color);
                color = inner;
            }
            else if (outerColors is { Count: > 0 })
                color = outerColors.Pop();
            text = text[length..];
        }
        return letters;
    }
}
