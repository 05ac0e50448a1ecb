namespace TeaGarden.Engine;

/// <summary>The handle of a running iterator or timer.</summary>
public sealed class Routine
{
    // Frame times are sums of floats; without this a wait could end a whole frame late by a rounding error.
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    readonly Component owner;
    readonly int? activation;
    Wait wait;
    double deadline;
    long resumedFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps, bool endsWhenInactive)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        activation = endsWhenInactive ? owner.Activation : null;
    }

    public bool IsRunning
    {
        get => field && !owner.IsDestroyed && (activation == null || (activation == owner.Activation && owner.IsActive));
        private set;
    } = true;

    internal bool AwaitsFixedStep => wait.Kind == Wait.WaitKind.FixedStep;

    public void Stop() => IsRunning = false;

    internal void Update(FrameTime time)
    {
        if (resumedFrame == time.Frame)
            return;
        var isDue = wait.Kind switch
        {
            Wait.WaitKind.Frame or Wait.WaitKind.Condition => true,
            Wait.WaitKind.GameTime => time.Now + Tolerance >= deadline,
            Wait.WaitKind.RealTime => time.RealNow + Tolerance >= deadline,
            _ => false,
        };
        if (isDue)
            Resume(time);
    }

    internal void Resume(FrameTime time)
    {
        resumedFrame = time.Frame;
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;
            if (steps.MoveNext())
                Begin(steps.Current, time);
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Error(error);
        }
    }

    void Begin(Wait next, FrameTime time)
    {
        var (now, delta) = next.Kind == Wait.WaitKind.RealTime ? (time.RealNow, time.RealDelta) : (time.Now, time.Delta);
        // A wait that follows its like starts where that one ended, so a chain of them keeps time at any frame rate.
        var start = next.Kind == wait.Kind ? Math.Max(deadline, now - delta) : now;
        deadline = start + next.Duration;
        wait = next;
    }
}
