using System.Text;

namespace TeaGarden.Engine;

/// <summary>One character of a text, ready to be laid out.</summary>
readonly record struct Letter(Rune Rune, Glyph Glyph, Color Color, float Spacing)
{
    public float Advance => Glyph.Advance > 0 ? Glyph.Advance + Spacing : 0;
    public bool IsSpace => Rune.Value is ' ' or '\t';
    public bool IsLineBreak => Rune.Value == '\n';
}
