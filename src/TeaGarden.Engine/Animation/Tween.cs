namespace TeaGarden.Engine;

/// <summary>One value on its way. It runs in real time, active or not, until it ends, is replaced or its node is destroyed.</summary>
public sealed class Tween
{
    readonly float seconds;
    readonly Ease ease;
    readonly Action<float> apply;
    float elapsed;
    bool usesGameTime;
    Action? then;

    internal Tween(Node node, string channel, float seconds, Ease ease, Action<float> apply) =>
        (Node, Channel, this.seconds, this.ease, this.apply) = (node, channel, seconds, ease, apply);

    public bool IsRunning
    {
        get => field && !Node.IsDestroyed;
        private set;
    } = true;

    internal Node Node { get; }
    internal string Channel { get; }

    /// <summary>Holds the starting value for a while first.</summary>
    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    public Tween InGameTime()
    {
        usesGameTime = true;
        return this;
    }

    /// <summary>Runs an action at the end, unless the tween was stopped or replaced.</summary>
    public Tween Then(Action action)
    {
        then += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal void Update(FrameTime time)
    {
        elapsed += usesGameTime ? time.Delta : time.RealDelta;
        if (elapsed < 0)
            return;
        IsRunning = elapsed < seconds;
        apply(IsRunning ? ease.Apply(elapsed / seconds) : 1);
        if (elapsed >= seconds)
            then?.Invoke();
    }
}
