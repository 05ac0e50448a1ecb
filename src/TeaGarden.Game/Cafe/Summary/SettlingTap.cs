namespace TeaGarden.Game;

/// <summary>A tap over a whole screen that heeds only presses begun on it once it has been up for a moment.</summary>
/// <remarks>A player still busy tapping at whatever was there before would otherwise skip past it unseen.</remarks>
public sealed class SettlingTap : Button
{
    const float SettleSeconds = 0.5f;

    double heedsFrom;
    double? pressedAt;

    public SettlingTap(string name, Action action) : base(name, action)
    {
        Reacts = false;
        this.Fill();
    }

    /// <summary>Whether a press begun now would count.</summary>
    public bool IsSettled => App.Time.RealNow >= heedsFrom;

    /// <summary>Begins the moment in which presses go unheeded, and forgets any press from before it.</summary>
    public void Settle(float seconds = SettleSeconds) => (heedsFrom, pressedAt) = (App.Time.RealNow + seconds, null);

    public override void OnPointerDown(PointerEvent pointer)
    {
        pressedAt = App.Time.RealNow;
        base.OnPointerDown(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (pressedAt >= heedsFrom)
            base.OnPointerClick(pointer);
    }
}
