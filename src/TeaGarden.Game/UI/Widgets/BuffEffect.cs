/*
 * Shows a gain once, then destroys itself. The constructor leaves it hidden, so Initialize must
 * give it a place and text before StartAnimation shows it.
 */
namespace TeaGarden.Game;

/// <summary>An amount gained, floating up beside its icon.</summary>
public sealed class BuffEffect : Row
{
    const float autoDestroyTime = 1.5f;
    const float Rise = 110;

    readonly Label amountText = Kit.Label(Theme.LargeText).Outlined();

    public BuffEffect(string icon) : base(gap: 6) => this.With(Kit.Icon(icon, 60), amountText).Hide();

    public void Initialize(Vector2 anchoredPosition, int amount)
    {
        Position = anchoredPosition;
        amountText.Text = NumberUtils.FormatGain(amount);
    }

    public void StartAnimation()
    {
        Show();
        this.PopIn(0.4f);
        // Waits 1 second, then fades over the last 0.5, ending together with the rise.
        this.FadeTo(0, autoDestroyTime / 3).Delayed(autoDestroyTime * 2 / 3).InGameTime();
        this.Animate(nameof(Nudge), autoDestroyTime, t => Nudge = new Vector2(0, Rise * t)).InGameTime().Then(Destroy);
    }
}
