using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class BatchPlanTests
{
    static readonly PixelRect Screen = new(0, 0, 540, 960);

    [Fact]
    public void Quads_that_share_a_pixel_are_drawn_in_the_order_given()
    {
        var (plan, random) = (new BatchPlan<string>(), new Random(7));
        string[] pages = ["a", "b", "c"];
        var quads = new List<PixelRect>();
        for (var i = 0; i < 600; i++)
        {
            var quad = new PixelRect(random.Next(-20, 540), random.Next(-20, 960), random.Next(1, 90), random.Next(1, 90));
            var scissor = random.Next(4) == 0 ? new PixelRect(0, 300, 540, 400) : Screen;
            plan.Add(pages[random.Next(pages.Length)], scissor, quad, Clip(quad, scissor));
            quads.Add(Clip(quad, scissor));
        }
        var drawn = DrawingOrder(plan);
        for (var early = 0; early < quads.Count; early++)
        {
            for (var late = early + 1; late < quads.Count; late++)
            {
                if (!Clip(quads[early], quads[late]).Equals(default(PixelRect)))
                    Assert.True(drawn[early] < drawn[late], $"Quad {late} is drawn before quad {early}, which it overlaps.");
            }
        }
        Assert.True(plan.CallCount < quads.Count / 2, $"{plan.CallCount} calls for {quads.Count} quads.");
    }

    [Theory]
    [InlineData("a0 b1 a2 b3", 2)] // Side by side, each page is drawn at once.
    [InlineData("a0 b0 a0", 3)] // A picture on top of one from another page waits for it.
    [InlineData("a0 b0 a1", 2)] // It need not wait for one it does not touch.
    [InlineData("a0 b1 c2 a1", 4)] // It waits behind what it overlaps, though another page came after that.
    [InlineData("a0 a1 a2", 1)]
    public void Quads_of_a_page_go_into_one_call_unless_something_between_overlaps_them(string quads, int calls)
    {
        var plan = new BatchPlan<string>();
        foreach (var quad in quads.Split(' '))
        {
            var place = new PixelRect((quad[1] - '0') * 100, 0, 100, 100);
            plan.Add(string.Intern(quad[..1]), Screen, place, place);
        }
        Assert.Equal(calls, plan.CallCount);
    }

    [Fact]
    public void A_call_keeps_its_scissor_for_the_quads_that_lie_wholly_inside_both()
    {
        var plan = new BatchPlan<string>();
        var list = new PixelRect(0, 300, 540, 400);
        plan.Add("a", list, new(10, 310, 50, 50), new(10, 310, 50, 50));
        plan.Add("a", Screen, new(100, 310, 50, 50), new(100, 310, 50, 50)); // inside the list as well
        plan.Add("a", Screen, new(10, 250, 50, 100), new(10, 250, 50, 100)); // across the list's edge
        plan.Add("a", list, new(200, 400, 50, 50), new(200, 400, 50, 50)); // inside both
        Assert.Equal([0, 0, 1, 1], Enumerable.Range(0, plan.QuadCount).Select(plan.CallOf));
        Assert.Equal([list, Screen], Enumerable.Range(0, plan.CallCount).Select(plan.ScissorOf));
    }

    static PixelRect Clip(PixelRect a, PixelRect b)
    {
        var (left, top) = (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var (right, bottom) = (Math.Min(a.X + a.Width, b.X + b.Width), Math.Min(a.Y + a.Height, b.Y + b.Height));
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : default;
    }

    // Each quad's turn when the calls are drawn one after another, each in the order its quads were added.
    static int[] DrawingOrder(BatchPlan<string> plan)
    {
        var starts = new int[plan.CallCount];
        for (var call = 1; call < plan.CallCount; call++)
            starts[call] = starts[call - 1] + plan.SizeOf(call - 1);
        return [.. Enumerable.Range(0, plan.QuadCount).Select(quad => starts[plan.CallOf(quad)]++)];
    }
}
