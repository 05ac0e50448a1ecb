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
        Assert.Equal(new Vector2(1080, 1920), resolution.ToScreen(new(x + width, y + height)));
    }

    [Fact]
    public void Atlas_slots_never_overlap_and_all_their_room_comes_back()
    {
        var (packer, random, taken) = (new ShelfPacker(512), new Random(1), new List<PixelRect>());
        for (var i = 0; i < 2000; i++)
        {
            if (packer.Take(random.Next(1, 200), random.Next(1, 100)) is { } slot)
            {
                Assert.True(slot.X + slot.Width <= 512 && slot.Y + slot.Height <= 512);
                Assert.DoesNotContain(taken, other => other.ToRect().Overlaps(slot.ToRect()));
                taken.Add(slot);
                continue;
            }
            var leaving = taken[random.Next(taken.Count)];
            taken.Remove(leaving);
            packer.Release(leaving);
        }
        taken.ForEach(packer.Release);
        Assert.NotNull(packer.Take(512, 512));
    }
}
