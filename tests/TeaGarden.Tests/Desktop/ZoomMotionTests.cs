using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class ZoomMotionTests
{
    // How much larger than painted a moving picture shows before the next step of its zoom is painted.
    const float StepLimit = 1.08f;

    public static TheoryData<string, float[], float, bool> Zooms => new()
    {
        // The glide into the care screen: the camera closes in from 9.6 to 4.4, eased, and the garden ends at 1.091.
        { "into the care screen at 60 Hz", Glide(0.5f, 1.0909f, 40), 1, true },
        { "into the care screen at 30 Hz", Glide(0.5f, 1.0909f, 20), 1, true },
        { "on to twice the size", Glide(0.5f, 2, 40), float.Sqrt(2), false },
        { "at a steady pace", [.. Enumerable.Range(0, 30).Select(frame => 1.03f * MathF.Pow(1.01f, frame))], 1, false },
        // It slows down a little less with each frame, so that it always seems about to stop, and never does in time.
        { "slowing for ever", [.. Enumerable.Range(0, 60).Select(frame => 1.07f + 0.02f * (1 - MathF.Pow(0.96f, frame)))], 1, false },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void A_zoom_that_ends_a_little_past_a_painting_waits_for_its_end_rather_than_for_the_next_step(
        string zoom, float[] scales, float painted, bool waitsToTheEnd)
    {
        var motion = new ZoomMotion();
        var waits = new List<bool>();
        for (var frame = 0; frame < scales.Length; frame++)
        {
            motion.Note(frame, scales[frame]);
            // The same picture shown again in the frame, elsewhere and at rest, is not taken for a turn of the zoom.
            motion.Note(frame, 0.7f);
            if (scales[frame] > painted * StepLimit && (frame == 0 || scales[frame] != scales[frame - 1]))
                waits.Add(motion.WaitsForRest(painted, scales[frame]));
        }
        Assert.True(waits.Count > 0, zoom);
        Assert.Equal(waitsToTheEnd, waits.All(wait => wait));
        // Once a zoom has been found to go on, the step it needs is never put off again.
        Assert.DoesNotContain(true, waits.SkipWhile(wait => wait).SkipWhile(wait => !wait));
    }

    [Fact]
    public void Only_a_zoom_that_slows_down_without_turning_back_foresees_an_end()
    {
        var motion = new ZoomMotion();
        float?[] ends = [.. new[] { 1f, 1.1f, 1.15f, 1.1f, 1.06f, 1.04f }.Select((scale, frame) =>
        {
            motion.Note(frame, scale);
            return motion.End;
        })];
        Assert.Equal([null, null], ends[..2]); // at rest, then speeding up
        Assert.InRange(ends[2]!.Value, 1.15f, 1.25f); // slowing on the way up
        Assert.Null(ends[3]); // turned back
        Assert.InRange(ends[4]!.Value, 0.9f, 1.06f); // slowing on the way down
        Assert.InRange(ends[5]!.Value, 1.0f, 1.04f);
    }

    static float[] Glide(float from, float to, int frames) => [.. Enumerable.Range(0, frames + 3).Select(frame =>
    {
        var t = Math.Min(1, (float)frame / frames);
        var eased = t * t * (3 - 2 * t);
        return from * to / float.Lerp(to, from, eased);
    })];
}
