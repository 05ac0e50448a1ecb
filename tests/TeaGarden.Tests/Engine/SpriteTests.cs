using SkiaSharp;

namespace TeaGarden.Tests;

public sealed class SpriteTests
{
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
        while (!painters.All(painter => painter.IsCompleted))
            sprite.Unload();
        await Task.WhenAll(painters);
    }

    static uint[] Pixels(Picture picture)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            picture.Paint(canvas);
        return [.. bitmap.Pixels.Select(color => (uint)color)];
    }
}
