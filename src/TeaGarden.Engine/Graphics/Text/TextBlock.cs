namespace TeaGarden.Engine;

/// <summary>Letters broken into lines. Lengths are in ems: multiples of the font size.</summary>
sealed class TextBlock
{
    public const float LinePitch = 1.3f;

    public TextBlock(List<Letter> letters, float maxWidth)
    {
        Letters = letters;
        var start = 0;
        while (start <= letters.Count)
            start = AddLine(start, maxWidth);
    }

    public List<Letter> Letters { get; }
    public List<TextLine> Lines { get; } = [];
    public float Width { get; private set; }
    public float Height => 1 + (Lines.Count - 1) * LinePitch;

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Adds the longest line that fits, and returns where the next one starts.</summary>
    int AddLine(int start, float maxWidth)
    {
        TextLine? wholeWords = null;
        var (width, wordStart, end) = (0f, start, start);
        for (; end < Letters.Count && !Letters[end].IsLineBreak; end++)
        {
            var letter = Letters[end];
            if (letter.IsSpace)
            {
                if (end > wordStart)
                    wholeWords = new TextLine(start, end, width);
                wordStart = end + 1;
            }
            else if (end > start && letter.Advance > 0 && width + letter.Advance > maxWidth)
            {
                SplitsWord |= wholeWords == null;
                Add(wholeWords ?? new TextLine(start, end, width));
                return wholeWords == null ? end : wordStart;
            }
            width += letter.Advance;
        }
        var trailingSpacesOverflow = width > maxWidth && wordStart == end;
        Add(trailingSpacesOverflow ? wholeWords ?? new TextLine(start, start, 0) : new TextLine(start, end, width));
        return end + 1;
    }

    void Add(TextLine line)
    {
        Lines.Add(line);
        Width = Math.Max(Width, line.Width);
    }
}
