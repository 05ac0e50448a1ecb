/*
 * Checks how pictures get to the screen: the letterboxed viewport, what a painted Bitmap knows of
 * its visible and opaque parts, the packing of slots into atlas pages, and the limit on finished
 * bitmaps. The packing tests depend on their order of Take and Release, since each step sets up
 * the free rows that the next one counts on. Expected rectangles are exact, so a change in
 * rounding or in the bitmap's rim shows up here.
 */
using SkiaSharp;
using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class RenderingTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1400, 700, 503, 0, 394, 700)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void Picture_and_pointer_are_letterboxed(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var resolution = new CameraResolution(windowWidth, windowHeight);
        Assert.Equal(new PixelRect(x, y, width, height), resolution.Viewport);
        // The viewport's far corner must land on the far corner of the 1080x1920 screen, whatever
        // the bars took.
        Assert.Equal(new Vector2(1080, 1920), resolution.ToScreen(new(x + width, y + height)));
    }

    /// <summary>
    /// The visible part is what is drawn plus a pixel on each side, cut off at the picture's edge.
    /// The first shape spans 6 to 10 across and 2 to 10 down, which gives 5, 1, 11, 11; the third
    /// touches the left and bottom edges and grows only upward and to the right.
    /// </summary>
    [Theory]
    [InlineData("<rect x='6' y='2' width='4' height='8' fill='#8CC269'/>", 5, 1, 11, 11)]
    [InlineData("<rect width='16' height='16' fill='#8CC269'/>", 0, 0, 16, 16)]
    [InlineData("<rect x='0' y='12' width='3' height='4' fill='#8CC269'/>", 0, 11, 4, 16)]
    [InlineData("", 0, 0, 0, 0)]
    public void What_is_drawn_of_a_picture_leaves_out_only_its_empty_margins(string shapes, int left, int top, int right, int bottom)
    {
        using var bitmap = PaintShapes(16, shapes);
        // Visible is in fractions of the picture's side, so it is scaled by 16 to compare in
        // pixels.
        Assert.Equal(Rect.Between(new(left, top), new(right, bottom)), bitmap.Visible.Transform(Matrix3x2.CreateScale(16)));
    }

    // Bitmaps have a rim of a pixel, so a picture of 32 is 34 wide and its pixel 0 is the bitmap's 1.
    [Theory]
    [InlineData("<rect width='32' height='32' fill='#8CC269'/>", 0, 0, 34, 34)]
    [InlineData("<rect width='32' height='32' fill='#8CC269' fill-opacity='0.9'/>", 0, 0, 0, 0)]
    [InlineData("<rect width='32' height='14' fill='#8CC269'/><rect y='14' width='8' height='18' fill='#8CC269'/>", 0, 0, 34, 15)]
    [InlineData("<rect x='5' y='3' width='16' height='28' fill='#8CC269'/><rect y='12' width='32' height='4' fill='#8CC269'/>", 6, 4, 16, 28)]
    public void A_bitmap_knows_a_large_rectangle_of_it_that_is_wholly_opaque(string shapes, int x, int y, int width, int height)
    {
        // In the third case the top band covers 34x15 = 510 pixels with its rim, more than the
        // left column's 9x34 = 306. In the fourth the block of 16x28 = 448 beats the band of 34x4
        // = 136. A fill that is only nearly opaque yields an empty rectangle.
        using var bitmap = PaintShapes(32, shapes);
        Assert.Equal(new PixelRect(x, y, width, height), bitmap.Opaque);
    }

    // A bitmap this large has memory of its own, mapped apart from the heap's and handed back as it is freed.
    [Fact]
    public void A_large_bitmap_holds_what_was_painted_into_it_and_may_be_freed_twice()
    {
        var bitmap = PaintShapes(400, "<rect x='100' y='50' width='200' height='300' fill='#8CC269'/>");
        Assert.Equal(new PixelRect(101, 51, 200, 300), bitmap.Opaque);
        Assert.Equal(Rect.Between(new(99, 49), new(301, 351)), bitmap.Visible.Transform(Matrix3x2.CreateScale(400)));
        // Column and row 201 of the bitmap are the picture's 200, inside the shape. Red, 8C, is in
        // the lowest byte and alpha in the highest.
        Assert.Equal(0xFF69C28Cu, bitmap.Pixels[201 * bitmap.Width + 201]);
        bitmap.Dispose();
        bitmap.Dispose();
    }

    [Fact]
    public void Atlas_slots_never_overlap_and_all_their_room_comes_back()
    {
        // The fixed seed makes each run take the same slots.
        var (packer, random, taken) = (new ShelfPacker(512), new Random(1), new List<PixelRect>());
        for (var i = 0; i < 2000; i++)
        {
            var (width, height) = (random.Next(1, 200), random.Next(1, 100));
            var hasRoom = packer.HasRoom(width, height);
            var took = packer.Take(width, height);
            Assert.Equal(hasRoom, took != null);
            if (took is { } slot)
            {
                Assert.True(slot.X + slot.Width <= 512 && slot.Y + slot.Height <= 512);
                Assert.DoesNotContain(taken, other => other.ToRect().Overlaps(slot.ToRect()));
                taken.Add(slot);
                continue;
            }
            // Something is always taken here, since a request of at most 199x99 would fit into an
            // empty packer of 512.
            var leaving = taken[random.Next(taken.Count)];
            taken.Remove(leaving);
            packer.Release(leaving);
            Assert.Equal(taken.Sum(slot => (long)slot.Width * slot.Height), packer.UsedPixels);
        }
        taken.ForEach(packer.Release);
        Assert.Equal(0, packer.UsedPixels);
        // Succeeds only if the emptied shelves have merged into one free area again; a correct
        // pixel count alone wouldn't show that.
        Assert.NotNull(packer.Take(512, 512));
    }

    [Fact]
    public void A_sparse_atlas_page_is_emptied_only_into_room_that_the_others_have_and_takes_nothing_new_meanwhile()
    {
        var pages = new AtlasPages<string>(128);
        pages.Add("full");
        var (wide, small) = (Take(pages, 128, 64), Take(pages, 40, 30));
        Assert.Null(pages.Take(50, 40)); // The first page has 32 rows left.
        pages.Add("sparse");
        // Takes a shelf of 48 on the new page, leaving 80 rows free there.
        Take(pages, 50, 40);
        Assert.True(pages.IsSparse("sparse"));
        Assert.Null(pages.StartEmptying()); // Its only slot needs a shelf of 48, which the other page has no room for.

        // False because the small slot still lives on the page.
        Assert.False(pages.Release("full", wide.Slot));
        Assert.Equal("full", pages.StartEmptying()); // Now the emptiest, and its slot fits beside the other's.
        Assert.Null(pages.StartEmptying()); // One page at a time.
        // The 64 rows go below the shelf of 48, leaving 16. The next slot, 40 wide, still fits
        // beside the one of 50 on that shelf.
        Assert.Equal("sparse", Take(pages, 128, 64).Page);
        Assert.Equal("sparse", Take(pages, 40, 30).Page);
        Assert.False(pages.HasRoom(128, 60));
        Assert.Null(pages.Take(128, 60)); // Only the page being emptied has room for it.

        // True tells the caller that the page being emptied has lost its last slot and is gone
        // from the pages.
        Assert.True(pages.Release("full", small.Slot));
        Assert.Null(pages.Emptying);
        Assert.Equal(1, pages.Count);
    }

    [Fact]
    public void A_sparse_atlas_page_can_go_only_while_the_others_keep_room_for_the_headroom()
    {
        var pages = new AtlasPages<string>(128);
        var headroom = (128, 30);
        pages.Add("busy");
        Take(pages, 128, 64);
        // 64 + 48 + 16 rows fill the page of 128 exactly.
        var tall = Take(pages, 128, 48).Slot;
        var low = Take(pages, 128, 16).Slot;
        pages.Add("sparse");
        Assert.Equal("sparse", Take(pages, 30, 10).Page);
        Assert.False(pages.Release("busy", low)); // 16 rows left: too few for the headroom.

        // The 16 free rows are enough for the sparse page's only slot, which is 10 high.
        Assert.True(pages.CanGo("sparse"));
        Assert.False(pages.CanGo("sparse", headroom));
        Assert.False(pages.CanGo("busy", headroom)); // Not sparse.
        Assert.False(pages.Release("busy", tall));
        // Now 64 rows are free: 16 hold the slot and 48 are more than the headroom's 30.
        Assert.True(pages.CanGo("sparse", headroom));
    }

    /// <summary>
    /// A null from Take fails the type check, so callers can use the slot without a test of their
    /// own.
    /// </summary>
    static (string Page, PixelRect Slot) Take(AtlasPages<string> pages, int width, int height) =>
        Assert.IsType<(string, PixelRect)>(pages.Take(width, height));

    [Fact]
    public void Painters_rest_while_the_bitmaps_they_have_finished_wait_to_be_collected()
    {
        const int Jobs = 12;
        const int Room = 3;
        var picture = new CountedPicture();
        // The limit is given in bytes, here exactly those of three jobs.
        using var painters = new Painters(maxHeldBytes: Room * new PaintJob(picture, 1).Bytes);
        for (var i = 0; i < Jobs; i++)
            painters.Order(new PaintJob(picture, 1), i % 2 == 0 ? Haste.FirstSight : Haste.Sharpening);
        Thread.Sleep(300); // Time enough to paint them all, were nothing holding the painters back.
        Assert.Equal(Room, picture.Paintings);
        // The frame may keep what it has collected for a while: that must not stop the painting of what it waits for.
        var kept = new List<Bitmap>();
        for (var collected = 0; collected < Jobs; collected++)
        {
            // Each bitmap collected makes room for one more painting, so the count may run ahead
            // by Room at most. The bitmaps stay undisposed until the end, which shows that
            // collecting, not freeing, is what makes the room.
            Assert.InRange(picture.Paintings, collected, collected + Room);
            var job = painters.Collect(TimeSpan.FromSeconds(10));
            Assert.NotNull(job?.Bitmap);
            kept.Add(job.Bitmap);
        }
        Assert.Equal(Jobs, picture.Paintings);
        kept.ForEach(bitmap => bitmap.Dispose());
    }

    sealed class CountedPicture : Picture
    {
        int paintings;

        public int Paintings => Volatile.Read(ref paintings);
        public override Vector2 Size => new(256);

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref paintings);
            canvas.DrawColor(SKColors.Olive);
        }
    }

    // A square picture of plain shapes, painted at its own size.
    static Bitmap PaintShapes(int size, string shapes) => Bitmap.Paint(
        new Sprite("shape", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}">{shapes}</svg>"""), 1);
}
