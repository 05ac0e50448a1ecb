/*
 * Checks text layout mostly by pixels: a wrapped text has to paint exactly like the same text with
 * its line breaks written by hand. Box widths are derived from the typesetter's own measurements,
 * so the cases do not hang on the widths of a particular font.
 */
using SkiaSharp;

namespace TeaGarden.Tests;

public class TypesetterTests
{
    static readonly TextStyle Plain = new(40, Color.Black);
    static readonly TextStyle Rich = Plain with { Rich = true };
    static readonly Vector2 Unbounded = new(float.PositiveInfinity);

    [Theory]
    [InlineData("green tea garden", "green tea\ngarden")]
    [InlineData("모쏙이 차를 마셔요", "모쏙이 차를\n마셔요")]
    public void Lines_break_between_words(string text, string lines)
    {
        var expected = Typesetter.Layout(lines, Plain, Unbounded);
        // The 40 units of slack let the widest expected line fit, yet are too few for the next
        // word to join it.
        var wrapped = Typesetter.Layout(text, Plain, Unbounded with { X = expected.Size.X + 40 });
        Assert.Equal(Paint(expected), Paint(wrapped));
    }

    [Fact]
    public void A_centred_text_leaves_no_word_alone_on_its_last_line()
    {
        const string Text = "tea tea tea tea tea tea";
        // The box is 10 units too narrow for one line. Filling it greedily would give five words
        // and then one alone; three and three is wanted.
        var wrapped = Typesetter.Layout(Text, Plain, Unbounded with { X = Typesetter.Width(Text, 40) - 10 });
        Assert.Equal(Paint(Typesetter.Layout("tea tea tea\ntea tea tea", Plain, Unbounded)), Paint(wrapped));
    }

    /// <summary>
    /// At 0.4 of its width a line holds four of the twelve digits (12 × 0.4 = 4.8), hence three
    /// lines at full size. A height of 40 is too low for that, so the text also shrinks, ends on
    /// two lines and still overflows.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 999, 1, false, false)]
    [InlineData(0.8f, 999, 1, true, false)]
    [InlineData(0.4f, 999, 3, false, false)]
    [InlineData(0.4f, 40, 2, true, true)]
    public void A_long_word_shrinks_before_it_is_split(float share, float height, int lines, bool shrinks, bool overflows)
    {
        var picture = Typesetter.Layout("000000000000", Plain, new(Typesetter.Width("000000000000", 40) * share, height));
        Assert.Equal((lines, shrinks, overflows), (picture.LineCount, picture.FontSize < 40, picture.Overflows));
    }

    [Fact]
    public void Tags_colour_their_text_and_escaped_ones_show_as_they_are()
    {
        const string Tagged = "a<color=#FF0000>B</color>c";
        var colored = Typesetter.Layout(Tagged, Rich, Unbounded);
        Assert.Equal(3, colored.CharacterCount);
        Assert.Contains(SKColors.Red, Paint(colored));
        // Plain does not interpret tags, so the raw text under it is the reference for the escaped
        // text under Rich.
        Assert.Equal(Paint(Typesetter.Layout(Tagged, Plain, Unbounded)), Paint(Typesetter.Layout(Markup.Escape(Tagged), Rich, Unbounded)));
        Assert.Equal(("aBc", Tagged), (Markup.Strip(Tagged), Markup.Strip(Markup.Escape(Tagged))));
    }

    [Fact]
    public void Typed_text_keeps_its_layout_and_only_equal_looks_are_equal()
    {
        TextPicture Typed(int count) => Typesetter.Layout("a<color=#FF0000>B</color> c", Rich, Unbounded, count);
        Assert.Equal(Typed(4).Size, Typed(1).Size);
        Assert.DoesNotContain(SKColors.Red, Paint(Typed(1)));
        // The visible characters are a, B, a space and c, so a count of 4 already shows everything
        // and 99 looks the same.
        Assert.Equal(2, new HashSet<Picture> { Typed(1), Typed(4), Typed(99) }.Count);
    }

    [Fact]
    public void Any_text_is_laid_out_in_any_box()
    {
        // Among these are blank lines, a joiner with nothing to join, unpaired surrogates, a
        // closing tag without an opening one and a tag cut off halfway.
        string[] texts = ["", " \n\n ", "😀\u200D\uFE0F", "\uD800x\uDC00", "\0\t</color><color=#12", new('가', 100_000)];
        foreach (var text in texts)
        {
            foreach (var side in new[] { -1, 0, 300, float.NaN, float.PositiveInfinity })
            {
                var picture = Typesetter.Layout(text, Rich, new(side));
                // NaN fails this pattern too, because its comparisons are false.
                Assert.True(picture.Size is { X: > 0 and < float.MaxValue, Y: > 0 and < float.MaxValue });
            }
        }
    }

    static SKColor[] Paint(Picture picture)
    {
        using var bitmap = new SKBitmap((int)picture.Size.X, (int)picture.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        picture.Paint(canvas);
        return bitmap.Pixels;
    }
}
