/*
 * Exercises the real painter threads with pictures made for the test. Jobs go in through Order
 * with a Haste, and finished ones come back through Collect or are painted on the calling thread
 * by PaintOneHere. Gate holds the painters in mid-painting so that the order of events is certain,
 * and NiceProbe carries out a value that only a painter's thread can read.
 */
using SkiaSharp;
using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public class PaintersTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_frame_paints_its_own_new_texts_while_every_painter_is_busy_and_no_job_is_lost()
    {
        using var gate = new Gate();
        using var painters = new Painters();
        // Two jobs more than there are threads, so that some still queue once every painter is
        // held at the gate.
        var slow = Enumerable.Range(0, painters.ThreadCount + 2).Select(_ => new PaintJob(gate, 1)).ToList();
        slow.ForEach(job => painters.Order(job, Haste.Sharpening));
        gate.WaitUntilEntered(painters.ThreadCount);
        var texts = Enumerable.Range(1, 4).Select(size => new PaintJob(Square(size), 1)).ToList();
        texts.ForEach(job => painters.Order(job, Haste.ThisFrame));
        var firstSight = new PaintJob(Square(5), 1);
        painters.Order(firstSight, Haste.FirstSight);

        var paintedHere = new List<PaintJob>();
        // Null comes back although two sharpenings and the first sight still queue: only the jobs
        // for this frame are painted here. A gate job taken here would block the test itself.
        while (painters.PaintOneHere() is { } job)
            paintedHere.Add(job);

        Assert.Equal(texts, paintedHere);
        Assert.All(paintedHere, job => Assert.NotNull(job.Bitmap));
        gate.Open();
        var collected = new HashSet<PaintJob>(ReferenceEqualityComparer.Instance);
        // Runs once more than slow.Count, for firstSight. The set compares by reference, so a job
        // handed out twice fails at Add.
        for (var i = 0; i <= slow.Count; i++)
            Assert.True(painters.Collect(Patience) is { } job && collected.Add(job));
        Assert.True(collected.SetEquals(slow.Append(firstSight)));
        Assert.Null(painters.Collect(TimeSpan.FromMilliseconds(100)));
    }

    [Fact]
    public void The_painters_give_way_to_the_frame()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux goes by nice values.");
        var probe = new NiceProbe();
        using var painters = new Painters();
        painters.Order(new PaintJob(probe, 1), Haste.FirstSight);
        Assert.NotNull(painters.Collect(Patience));
        // The first number holds only if the tests themselves were started at nice 0.
        Assert.Equal((0, 5), (NiceProbe.NiceOfThisThread(), probe.Nice));
    }

    static Sprite Square(int side) =>
        new($"square{side}", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}"><rect width="{side}" height="{side}" fill="#8CC269"/></svg>""");

    /// <summary>A picture that notes the nice value of the thread that paints it.</summary>
    sealed class NiceProbe : Picture
    {
        public override Vector2 Size => new(4);

        /// <summary>
        /// Starts at a value other than the expected 5, so a picture never painted can't pass.
        /// </summary>
        public int Nice { get; private set; } = -1;

        public override void Paint(SKCanvas canvas) => Nice = NiceOfThisThread();

        // The nice value is the nineteenth field, and the name before it, in parentheses, may hold spaces.
        public static int NiceOfThisThread() => int.Parse(File.ReadAllText("/proc/thread-self/stat").Split(')')[^1].Split(' ')[17]);
    }

    /// <summary>A picture whose painting waits until the gate opens.</summary>
    sealed class Gate : Picture, IDisposable
    {
        readonly ManualResetEventSlim opened = new();
        int entered;

        public override Vector2 Size => new(8);

        public override void Paint(SKCanvas canvas)
        {
            Interlocked.Increment(ref entered);
            // The wait gives up after Patience, so a test that fails before Open doesn't hold the
            // painters for good.
            opened.Wait(Patience);
        }

        public void WaitUntilEntered(int count) => Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref entered) >= count, Patience));

        public void Open() => opened.Set();

        public void Dispose() => opened.Dispose();
    }
}
