/*
 * Shows a short text in a balloon, then fades and hides it. The Show methods all end in Tell,
 * which clears a running balloon before it starts the routine again, so a new text gets its full
 * time.
 */
namespace TeaGarden.Game;

/// <summary>A small balloon that tells a figure for a moment and fades. Put it just above what it explains.</summary>
public sealed class StatSlot : Component
{
    const float ShownSeconds = 1.5f;
    const float FadeSeconds = 0.5f;

    readonly Node expPanel;
    readonly Label exp = Kit.Label(34).WrapAt(560);
    Routine? showing;

    public StatSlot() : base("hint")
    {
        IgnoresPointer = true;
        Add(expPanel = Kit.Balloon(exp).Padded(28, 14).At(Engine.Anchor.Bottom, 0, 28).Pivoted(Engine.Anchor.Bottom).Hidden());
    }

    /// <summary>
    /// Stays true through the fade too, about 2 seconds in all (1.5 + 0.5), unless HideExp cuts it
    /// short.
    /// </summary>
    public bool isAnimRunning => expPanel.Active;

    public void ShowExp(int currentExp, int maxExp) => Tell($"{currentExp} / {maxExp}");

    public void ShowText(string key) => Tell(I18n.Format(key));

    public void ShowMaxExp() => ShowText("MAX");

    public void HideExp()
    {
        showing?.Stop();
        expPanel.StopTweens();
        expPanel.Hide();
    }

    protected override void OnDisable() => HideExp();

    void Tell(string text)
    {
        HideExp();
        exp.Text = text;
        RestartRoutine(ref showing, ShowExpAnim());
    }

    IEnumerable<Wait> ShowExpAnim()
    {
        // The last fade may have left the balloon at zero alpha, so it is made opaque first.
        expPanel.Faded(1).Show();
        expPanel.PopIn(0.5f);
        yield return Wait.Seconds(ShownSeconds);
        expPanel.FadeTo(0, FadeSeconds, Ease.Linear);
        yield return Wait.Seconds(FadeSeconds);
        expPanel.Hide();
    }
}
