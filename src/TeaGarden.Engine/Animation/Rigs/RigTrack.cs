namespace TeaGarden.Engine;

/// <summary>Plays one animation at a time, with a queue behind it. Advancing it only counts time.</summary>
sealed class RigTrack
{
    const float CrossFadeSeconds = 0.12f;

    readonly Queue<(RigAnimation Animation, bool Loop, float Delay)> queue = new();
    Playback current;
    Playback previous;
    float fadeSeconds;

    /// <summary>The time of the current animation at which the first of the queue takes over.</summary>
    double handover;

    public RigAnimation? Animation => current.Animation;

    public void Play(RigAnimation? animation, bool loop, float fade = CrossFadeSeconds)
    {
        queue.Clear();
        Begin(animation, loop, fade);
    }

    public void Enqueue(RigAnimation animation, bool loop, float delay)
    {
        if (current.Animation == null && queue.Count == 0 && delay <= 0)
        {
            Play(animation, loop);
            return;
        }
        queue.Enqueue((animation, loop, delay));
        if (queue.Count == 1)
            PlanHandover();
    }

    public void Advance(float seconds)
    {
        previous.Time += seconds;
        current.Time += seconds;
        while (queue.Count > 0 && current.Time >= handover)
        {
            var late = current.Time - handover;
            var next = queue.Dequeue();
            Begin(next.Animation, next.Loop, CrossFadeSeconds);
            PlanHandover();
            current.Time = late;
        }
    }

    public void ApplyTo(RigPose pose)
    {
        if (previous.Animation != null && current.Time < fadeSeconds)
            pose.CrossFade(previous.Animation, previous.Position, current.Animation, current.Position, (float)current.Time / fadeSeconds);
        else if (current.Animation != null)
            pose.Apply(current.Animation, current.Position);
    }

    void Begin(RigAnimation? animation, bool loop, float fade)
    {
        // An animation replaced in the frame it was set was never seen: go on fading from the one that was.
        if (current.Time > 0)
            previous = current;
        current = new Playback(animation, loop, 0);
        fadeSeconds = fade;
    }

    void PlanHandover()
    {
        if (queue.TryPeek(out var next))
            handover = Math.Max(current.Time, next.Delay > 0 ? next.Delay : current.EndOfRound);
    }

    record struct Playback(RigAnimation? Animation, bool Loop, double Time)
    {
        public readonly float Position => (float)(Loop ? Time % Duration : Math.Min(Time, Duration));
        public readonly double EndOfRound => Loop ? (Math.Floor(Time / Duration) + 1) * Duration : Duration;

        readonly double Duration => Animation?.Duration ?? 0;
    }
}
