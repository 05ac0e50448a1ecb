namespace TeaGarden.Engine;

/// <summary>A rectangle that squashes under the pointer and reports clicks. Its children are its look.</summary>
public class Button : Component, IPressTarget
{
    const float PressedScale = 0.93f;
    static readonly Color DisabledTint = new(0.9f, 0.87f, 0.82f, 0.75f);

    /// <summary>The action is the first listener, so whatever is added later sees what it did.</summary>
    public Button(string name, Action? action = null) : base(name)
    {
        TakesPointer = true;
        if (action != null)
            Clicked.AddListener(action);
    }

    public Signal Clicked { get; } = new();

    /// <summary>A button that is not interactable is dimmed, and only shakes when it is tapped.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (Reacts)
                ShowAvailability();
        }
    } = true;

    /// <summary>False for a button that should never squash, shake or dim, such as a whole screen.</summary>
    public bool Reacts { get; set; } = true;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (Reacts && Interactable)
            this.SquashTo(PressedScale, 0.06f);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (Reacts)
            this.SquashTo(1, 0.18f, Ease.OutBack);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Invoke();
        else if (Reacts)
            this.Shake(8);
    }

    /// <summary>Gives the button the look that goes with <see cref="Interactable"/>.</summary>
    protected virtual void ShowAvailability() => Tint = Interactable ? Color.White : DisabledTint;
}
