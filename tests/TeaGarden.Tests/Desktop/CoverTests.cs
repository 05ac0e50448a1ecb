/*
 * Checks how Cover cuts a quad down to the parts that opaque rectangles drawn after it leave
 * visible. Each test adds the covers first and then asks for the remaining pieces through the
 * Uncovered helper. Fixed cases pin the exact pieces, and seeded random ones check sampled pixels.
 */
using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class CoverTests
{
    static readonly Rect Backdrop = new(0, 0, 540, 960);

    /// <summary>
    /// For the box in the middle the pieces come in the order above, below, left, right: the box
    /// ends at 300, so 960 - 300 = 660 remain below and 540 - 300 = 240 to the right.
    /// </summary>
    [Theory]
    [InlineData(0, 460, 540, 500, "0,0 540x460")] // a counter over the lower half leaves the upper
    [InlineData(0, 0, 540, 960, "")] // a panel over all of it hides it
    [InlineData(100, 100, 200, 200, "0,0 540x100|0,300 540x660|0,100 100x200|300,100 240x200")] // a box in the middle
    [InlineData(530, 950, 30, 30, "0,0 540x960")] // a corner too small to be worth a cut
    public void A_quad_is_cut_down_to_what_an_opaque_one_after_it_leaves_in_sight(int x, int y, int width, int height, string seen)
    {
        var cover = new Cover();
        cover.Add(new PixelRect(x, y, width, height));
        Assert.Equal(seen, string.Join('|', Uncovered(cover, Backdrop).Select(piece => $"{piece.X},{piece.Y} {piece.Width}x{piece.Height}")));
    }

    [Fact]
    public void Every_pixel_of_a_quad_is_drawn_once_or_hidden()
    {
        var random = new Random(3);
        for (var round = 0; round < 200; round++)
        {
            var cover = new Cover();
            var covers = new List<PixelRect>();
            for (var i = random.Next(1, 24); i > 0; i--)
            {
                var opaque = new PixelRect(random.Next(0, 500), random.Next(0, 900), random.Next(10, 300), random.Next(10, 300));
                cover.Add(opaque);
                covers.Add(opaque);
            }
            // The fractions put the edges between pixel centres: from .6 the first row's centre at
            // .5 lies outside the quad and is skipped below, while from .3 the first column's lies
            // inside.
            var quad = new Rect(random.Next(0, 300) + 0.3f, random.Next(0, 600) + 0.6f, random.Next(1, 300), random.Next(1, 400));
            var pieces = Uncovered(cover, quad);
            // Steps of 3 both ways sample one pixel in nine, which keeps 200 rounds affordable.
            for (var y = MathF.Floor(quad.Y) + 0.5f; y < quad.Max.Y; y += 3)
            {
                for (var x = MathF.Floor(quad.X) + 0.5f; x < quad.Max.X; x += 3)
                {
                    var centre = new Vector2(x, y);
                    if (!quad.Contains(centre))
                        continue;
                    var drawn = pieces.Count(piece => Holds(piece, centre));
                    // Twice is an error, and so is a gap with no cover over it. A covered pixel
                    // may still be drawn, since small cuts are not made.
                    Assert.True(drawn == 1 || (drawn == 0 && covers.Exists(opaque => Holds(opaque.ToRect(), centre))),
                        $"The pixel at {centre} is drawn {drawn} times.");
                }
            }
        }
    }

    [Fact]
    public void The_largest_cover_is_cut_away_however_many_small_ones_come_first()
    {
        var cover = new Cover();
        // Twenty boxes in five columns and four rows, the lowest ending at 370, so none reaches
        // the large cover that starts at 460.
        for (var i = 0; i < 20; i++)
            cover.Add(new PixelRect(i % 5 * 100 + 10, i / 5 * 100 + 10, 60, 60));
        cover.Add(new PixelRect(0, 460, 540, 500));
        var pieces = Uncovered(cover, Backdrop);
        Assert.NotEmpty(pieces);
        // A piece reaching below 460 would mean the large cover was dropped in favour of the
        // earlier ones.
        Assert.DoesNotContain(pieces, piece => piece.Max.Y > 460);
    }

    static List<Rect> Uncovered(Cover cover, Rect quad)
    {
        // Cover writes into this buffer and returns how many pieces it used. They are copied to a
        // list because stack memory cannot outlive the method.
        Span<Rect> pieces = stackalloc Rect[Cover.MaxPieces];
        return [.. pieces[..cover.Uncovered(quad, pieces)]];
    }

    // Pixels whose centres lie on an edge go to the piece below or to the right of it, as the rasteriser does.
    static bool Holds(Rect rect, Vector2 point) => point.X >= rect.X && point.X < rect.Max.X && point.Y >= rect.Y && point.Y < rect.Max.Y;
}
