namespace TeaGarden.Engine;

/// <summary>A node with behaviour: it is told of each turn in its life, and runs routines, timers and tasks.</summary>
public class Component(string name = "", bool active = true) : Node(name, active)
{
    bool isCreated;
    bool isEnabled;
    bool isStarted;

    /// <summary>Changes whenever the routines that end with this component should end.</summary>
    internal int Activation { get; private set; }

    // Cleared by the empty base callbacks, so that a frame visits only components that have something to do in it.
    internal bool WantsUpdate { get; private set; } = true;
    internal bool WantsFixedStep { get; private set; } = true;

    internal bool IsListed { get; set; }

    internal bool IsLive => isEnabled && isStarted && IsActive;

    /// <summary>Runs an iterator up to its first wait and on from there. It ends when this node goes inactive.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => App.Scheduler.Start(new Routine(this, steps, endsWhenInactive: true));

    /// <summary>Stops the routine in a handle, if any, and starts another in its place.</summary>
    public void RestartRoutine(ref Routine? handle, IEnumerable<Wait> steps)
    {
        handle?.Stop();
        handle = new Routine(this, steps, endsWhenInactive: true);
        App.Scheduler.Start(handle);
    }

    /// <summary>Stops the routines, but not the timers.</summary>
    public void StopAllRoutines() => Activation++;

    /// <summary>A routine of one wait and one action.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>A repeating timer in game time. It keeps running while the node is inactive, and after its action has failed.</summary>
    public Routine Repeat(float delay, float interval, Action action)
    {
        return App.Scheduler.Start(new Routine(this, Steps(), endsWhenInactive: false));

        IEnumerable<Wait> Steps()
        {
            for (var seconds = delay; ; seconds = interval)
            {
                yield return Wait.Seconds(seconds);
                Log.Guard(action);
            }
        }
    }

    /// <summary>Starts asynchronous work that nobody awaits; its failure is logged.</summary>
    public static async void Run(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    /// <summary>The first time the node is active. The whole scene has been constructed by then.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the node becomes active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update and after all of that frame's creations.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every frame. An override must not call this one, which switches the notice off.</summary>
    protected virtual void OnUpdate() => WantsUpdate = false;

    /// <summary>Every <see cref="FrameTime.FixedDelta"/> of game time. An override must not call this one either.</summary>
    protected virtual void OnFixedStep() => WantsFixedStep = false;

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which a created component was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    internal void RaiseStart()
    {
        if (isStarted || !isEnabled)
            return;
        isStarted = true;
        OnStart();
    }

    internal void RaiseDestroy()
    {
        if (!isCreated)
            return;
        isCreated = false;
        OnDestroy();
    }

    internal void RaiseUpdate() => OnUpdate();

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseFocus(bool focused) => OnFocus(focused);

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseQuit() => OnQuit();

    // Each callback may switch the node again, so the state is read afresh before the next.
    private protected sealed override void SyncLife()
    {
        if (IsActive && !isCreated)
        {
            isCreated = true;
            Log.Guard(this, static it => it.OnCreate());
        }
        if (!IsActive)
            StopAllRoutines();
        if (IsActive == isEnabled)
            return;
        isEnabled = IsActive;
        if (isEnabled)
        {
            App.Components.Add(this, needsStart: !isStarted);
            Log.Guard(this, static it => it.OnEnable());
        }
        else
        {
            Log.Guard(this, static it => it.OnDisable());
        }
    }
}
