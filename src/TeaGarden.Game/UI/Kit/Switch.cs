namespace TeaGarden.Game;

/// <summary>An on and off switch. It only reports taps; its owner says how it stands.</summary>
public sealed class Switch : Button
{
    const float Travel = 38;

    readonly Box track;
    readonly Node knob;

    public Switch(string name, Action? action) : base(name, action) =>
        this.Sized(170, 96).With(track = Kit.Pill(Theme.Sand).Sized(156, 80), knob = Kit.Pill(Color.White).Sized(62).At(-Travel, 0));

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            track.Color = value ? Theme.Leaf : Theme.Sand;
            knob.MoveTo(new Vector2(value ? Travel : -Travel, 0), 0.15f, Ease.OutBack);
        }
    }
}
