/*
 * Turns characters into outlines and advances at a font size of 1, which callers scale to the size
 * they need. The indexer looks in a shared cache; on a miss, Find settles blank and invisible
 * characters itself and tries faces in turn through Trace for the rest. Cached paths are shared
 * between callers, so none may change them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace TeaGarden.Engine;

/// <summary>The game's one bold face; a character it lacks comes from any system face that has it. Thread-safe.</summary>
sealed class Font
{
    public static readonly Font Default = new("NanumSquareRound", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR");

    const float TracingSize = 256;
    const int HangulSample = '가';
    const int MissingSign = '□';

    readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();
    readonly Lock tracing = new();
    readonly SKTypeface face;

    Font(params string[] families) =>
        face = families.Select(Installed).FirstOrDefault(found => found != null) ?? SystemFaceWith(HangulSample) ?? SKTypeface.Default;

    /// <summary>
    /// Threads that miss the same rune together may each run Find, but all get the one glyph that
    /// was stored.
    /// </summary>
    public Glyph this[Rune rune] => glyphs.GetOrAdd(rune, static (rune, font) => font.Find(rune), this);

    static SKTypeface? Installed(string family)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        return styles.Count > 0 ? styles.CreateTypeface(SKFontStyle.Bold) : null;
    }

    static SKTypeface? SystemFaceWith(int character) => SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ko"], character);

    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F;

    Glyph Find(Rune rune)
    {
        lock (tracing)
        {
            // Comes before IsInvisible because a tab is also a control character: here it gets the
            // width of a space, while line breaks fall through to a width of 0.
            if (Rune.IsWhiteSpace(rune) && rune.Value is not ('\r' or '\n'))
                return new Glyph(null, Measure(' '));
            if (IsInvisible(rune))
                return new Glyph(null, 0);
            // Trace gives null where a face has no usable outline, which moves on to the next
            // choice; the last is a blank one em wide.
            return Trace(face, rune.Value) ?? Trace(SystemFaceWith(rune.Value), rune.Value) ?? Trace(face, MissingSign) ?? new(null, 1);
        }
    }

    float Measure(char character)
    {
        using var font = Open(face);
        return font.MeasureText([character]) / TracingSize;
    }

    static SKFont Open(SKTypeface typeface) => new(typeface, TracingSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

    static Glyph? Trace(SKTypeface? typeface, int character)
    {
        if (typeface == null)
            return null;
        using var font = Open(typeface);
        var id = font.GetGlyph(character);
        // Some Korean faces map their rare syllables to empty shapes, and bitmap emoji have no outline at all.
        if (id == 0 || font.GetGlyphPath(id) is not { IsEmpty: false } path)
            return null;
        // Path and advance shrink alike, so an advance of 128 at the tracing size becomes 0.5.
        path.Transform(SKMatrix.CreateScale(1 / TracingSize, 1 / TracingSize));
        return new Glyph(path, font.MeasureText([id]) / TracingSize);
    }
}
