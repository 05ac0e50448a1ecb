using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class TileTests
{
    // Shapes' edges are smoothed a shade differently on a canvas that is moved, but a piece out of place differs by far more.
    const int MostEdgeDifference = 40;

    static readonly Vector2 Backdrop = new(2160, 960);
    static readonly Rect Screen = Rect.Between(Vector2.Zero, new(1080, 1920));

    [Theory]
    [InlineData(1f, 7, 3, 240, 0)] // 2160×960: six whole columns and one of 240; three whole rows
    [InlineData(0.5f, 4, 2, 120, 160)] // 1080×480
    [InlineData(1.091f, 8, 4, 117, 87)] // 2357×1047
    public void A_grid_cuts_the_picture_into_tiles_that_cover_it_once(float scale, int columns, int rows, int lastWidth, int lastHeight)
    {
        var grid = new TileGrid(Backdrop, scale);
        Assert.Equal((columns, rows), (grid.Columns, grid.Rows));
        var last = grid.Cell(columns * rows - 1);
        Assert.Equal((lastWidth == 0 ? TileGrid.Side : lastWidth, lastHeight == 0 ? TileGrid.Side : lastHeight), (last.Width, last.Height));
        Assert.Equal((long)grid.Width * grid.Height, Enumerable.Range(0, columns * rows).Sum(i => (long)grid.Cell(i).Width * grid.Cell(i).Height));
        for (var i = 0; i < columns * rows; i++)
        {
            var fraction = grid.Fraction(i);
            if (i % columns < columns - 1)
                Assert.Equal(fraction.Max.X, grid.Fraction(i + 1).X); // the very same number, so no seam opens
            if (i / columns < rows - 1)
                Assert.Equal(fraction.Max.Y, grid.Fraction(i + columns).Y);
        }
        Assert.Equal(Rect.Unit.Max, grid.Fraction(columns * rows - 1).Max);
    }

    // The camera closes in on a creature: the backdrop, drawn at 2.18 times its size around a point, shows only in part.
    [Theory]
    [InlineData(1f, 1080, 480, new[] { 0, 1, 2, 4, 5, 6 })] // at rest, the middle half of its width
    [InlineData(2.18f, 1100, 480, new[] { 2, 3, 4, 10, 11, 12, 18, 19, 20, 26, 27, 28 })]
    [InlineData(2.18f, 0, 0, new[] { 0, 8 })] // its top left corner at the middle of the screen
    [InlineData(2.18f, 5000, 0, new int[0])]
    public void A_zoomed_step_needs_only_the_tiles_on_the_screen(float zoom, float centreX, float centreY, int[] tiles)
    {
        var scale = zoom / 2; // a window half the screen's size
        var shown = Matrix3x2.CreateScale(Backdrop * zoom) * Matrix3x2.CreateTranslation(new Vector2(540, 960) - new Vector2(centreX, centreY) * zoom);
        var quad = new Quad(new PlainPicture(Backdrop), shown, Rect.Unit, Color.White, Screen, zoom);
        var grid = new TileGrid(Backdrop, scale);
        var cells = grid.Covering(TileGrid.Seen(quad, Screen));
        Assert.Equal(tiles, Enumerable.Range(0, cells.Count).Select(i => cells[i]));
        // Every pixel of the screen that the backdrop covers lies in one of those tiles.
        foreach (var corner in new[] { Vector2.Zero, new(1080, 0), new(0, 1920), new(1080, 1920), new(540, 960) })
        {
            Matrix3x2.Invert(shown, out var back);
            var at = Vector2.Transform(corner, back);
            if (Rect.Unit.Contains(at))
                Assert.Contains(tiles, tile => grid.Fraction(tile).Inflate(1e-4f).Contains(at));
        }
    }

    [Fact]
    public void Tiles_painted_apart_match_the_whole_and_hold_their_neighbours_pixels_in_their_rims()
    {
        // Soft edges and a gradient across the tiles' edges, where a seam would show.
        var picture = new Sprite("tiles", """
            <svg xmlns="http://www.w3.org/2000/svg" width="700" height="500">
              <defs><linearGradient id="g"><stop offset="0" stop-color="#8CC269"/><stop offset="1" stop-color="#3B2C21"/></linearGradient></defs>
              <rect x="10" y="20" width="680" height="300" fill="url(#g)"/>
              <circle cx="320.5" cy="330" r="150.3" fill="#E0A040" fill-opacity="0.6"/>
              <path d="M0 500 L700 100" stroke="#203040" stroke-width="7.3"/>
            </svg>
            """);
        const float Scale = 0.9f;
        using var whole = Bitmap.Paint(picture, Scale);
        var grid = new TileGrid(picture.Size, Scale);
        Assert.Equal((2, 2), (grid.Columns, grid.Rows));
        var worst = 0;
        for (var i = 0; i < grid.Columns * grid.Rows; i++)
        {
            var job = new PaintJob(picture, Scale, i).Run();
            using var tile = job.Bitmap!;
            var cell = grid.Cell(i);
            Assert.Equal((cell.Width + 2 * Bitmap.Rim, cell.Height + 2 * Bitmap.Rim), (tile.Width, tile.Height));
            // Both have a rim, so the tile's pixel (0, 0) is the whole's pixel at the cell's corner.
            for (var y = 0; y < tile.Height; y++)
            {
                var expected = whole.Pixels.Slice((cell.Y + y) * whole.Width + cell.X, tile.Width);
                var actual = tile.Pixels.Slice(y * tile.Width, tile.Width);
                for (var x = 0; x < tile.Width; x++)
                    worst = Math.Max(worst, Difference(expected[x], actual[x]));
            }
        }
        Assert.InRange(worst, 0, MostEdgeDifference);
    }

    // The largest difference of a channel.
    static int Difference(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        return most;
    }

    sealed class PlainPicture(Vector2 size) : Picture
    {
        public override Vector2 Size => size;

        public override void Paint(SkiaSharp.SKCanvas canvas) => canvas.Clear(SkiaSharp.SKColors.Olive);
    }
}
