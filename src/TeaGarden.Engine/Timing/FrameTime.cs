namespace TeaGarden.Engine;

/// <summary>The frame's two clocks: real time, and game time, which follows <see cref="Scale"/>.</summary>
public sealed class FrameTime
{
    public const float FixedDelta = 0.02f;

    // After a stall the game resumes where it was instead of racing to catch up.
    const float LongestDelta = 1 / 3f;

    double unstepped;

    /// <summary>Game seconds to a real second; 0 stops game time and fixed steps.</summary>
    public float Scale { get; set; } = 1;

    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>The real seconds that the game lived this frame, whatever the scale: a stall counts for no more than a short frame.</summary>
    public float LivedDelta { get; private set; }

    /// <summary>Game seconds since the app began.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the app began.</summary>
    public double RealNow { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float FixedFraction => Math.Clamp((float)unstepped / FixedDelta, 0, 1);

    internal void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        LivedDelta = Math.Min(realSeconds, LongestDelta);
        Delta = LivedDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        unstepped += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (unstepped < FixedDelta)
            return false;
        unstepped -= FixedDelta;
        return true;
    }
}
