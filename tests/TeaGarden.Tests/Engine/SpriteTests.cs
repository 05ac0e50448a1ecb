/*
 * Paints a small SVG leaf into bitmaps and compares the pixels, to check that a sprite can drop
 * its drawing at any time and make it again. Unload lets go of the drawing and the next Paint
 * brings it back, from the text or from the file the sprite was made with. Every test goes through
 * Pixels, which gives each painting a bitmap of its own, so painters on several threads share
 * nothing but the sprite.
 */
using SkiaSharp;

namespace TeaGarden.Tests;

public sealed class SpriteTests
{
    /// <summary>
    /// It has a single fill colour, which the recolouring test replaces by its exact text.
    /// </summary>
    const string Leaf = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16"><path d="M0 16Q2 2 16 0Q14 14 0 16Z" fill="#8CC269"/></svg>
        """;

    [Fact]
    public void A_sprite_that_let_go_of_its_drawing_paints_the_same_again()
    {
        var sprite = new Sprite("leaf", Leaf);
        var first = Pixels(sprite);
        sprite.Unload();
        var again = Pixels(sprite);
        // Two empty paintings would be equal as well, so this makes sure that something was
        // painted.
        Assert.Contains(first, pixel => pixel != 0);
        Assert.Equal(first, again);
    }

    [Fact]
    public async Task A_sprite_let_go_of_while_painters_paint_it_paints_whole_every_time()
    {
        var sprite = new Sprite("leaf", Leaf);
        var expected = Pixels(sprite);
        var painters = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
        {
            for (var painting = 0; painting < 300; painting++)
                Assert.Equal(expected, Pixels(sprite));
        })).ToArray();
        // Unloads without pause while the painters run. A painter that fails also counts as
        // completed, so the loop ends, and awaiting the tasks then brings its failure to the test.
        while (!painters.All(painter => painter.IsCompleted))
            sprite.Unload();
        await Task.WhenAll(painters);
    }

    [Fact]
    public void A_picture_from_a_file_paints_what_the_file_holds_when_painted_and_its_recolourings_follow_it()
    {
        var folder = Directory.CreateTempSubdirectory("teagarden-");
        try
        {
            var file = Path.Join(folder.FullName, "leaf.svg");
            File.WriteAllText(file, Leaf);
            var sprite = Sprite.FromFile("leaf", file);
            var red = sprite.Recolored(new Dictionary<string, string> { ["#8CC269"] = "#FF0000" });
            // When the drawing contains none of the colours to replace, the same sprite comes back
            // instead of a copy.
            Assert.Same(sprite, sprite.Recolored(new Dictionary<string, string> { ["#123456"] = "#FF0000" }));
            Assert.Equal(sprite.Size, red.Size);
            Assert.Contains(Pixels(red), pixel => pixel == 0xFFFF0000);
            // What is read is the file as it is at the painting: nothing of the text is kept from the reading for the size.
            File.WriteAllText(file, Leaf.Replace("#8CC269", "#0000FF"));
            // The red sprite has been painted and holds a drawing, so it must let go of it to read
            // the file again; the plain one has not been painted yet.
            red.Unload();
            Assert.Contains(Pixels(sprite), pixel => pixel == 0xFF0000FF);
            // The file no longer holds the green that the recolouring looks for, so it too comes
            // out blue.
            Assert.Contains(Pixels(red), pixel => pixel == 0xFF0000FF);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static uint[] Pixels(Picture picture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            picture.Paint(canvas);
        // Each colour becomes a number in the order alpha, red, green, blue, so opaque red is
        // 0xFFFF0000 whatever the byte order of the bitmap.
        return [.. bitmap.Pixels.Select(color => (uint)color)];
    }
}
