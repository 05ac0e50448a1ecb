namespace TeaGarden.Engine;

/// <summary>A layout's named animations, so that behaviour can say "fadeOut" and leave to the layout what that looks like.</summary>
/// <param name="entry">The trigger that is set each time the animator is enabled.</param>
public sealed class Animator(string? entry = null) : Component
{
    readonly Dictionary<string, Action> triggers = [];

    /// <summary>The trigger set last.</summary>
    public string? State { get; private set; }

    public Animator On(string trigger, Action play)
    {
        triggers[trigger] = play;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        State = trigger;
        triggers[trigger]();
    }

    protected override void OnEnable()
    {
        if (entry != null)
            SetTrigger(entry);
    }
}
