using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class PaintFailuresTests
{
    // A picture's file held by another program for good: each frame asks for the picture again.
    [Fact]
    public void A_picture_that_fails_to_paint_is_named_once_and_tried_again_a_few_times_further_apart_before_it_is_broken()
    {
        var (failures, tries, named) = (new PaintFailures(), new List<long>(), new List<long>());
        for (var frame = 1000L; frame < 10_000; frame++)
        {
            if (!failures.MayTry(frame))
                continue;
            tries.Add(frame - 1000);
            if (failures.Note(frame))
                named.Add(frame - 1000);
        }
        Assert.Equal([0, 30, 90, 210], tries);
        Assert.Equal([0], named);
        Assert.True(failures.IsBroken);
    }
}
