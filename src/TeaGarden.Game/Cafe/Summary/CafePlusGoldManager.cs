namespace TeaGarden.Game;

/// <summary>The day's income as the counter shows it, rolling towards the real figure.</summary>
public sealed class CafePlusGoldManager : Component
{
    public readonly Label goldPlusText;

    Routine? goldPlusCoroutine;
    int shown;

    public CafePlusGoldManager() : base("income") => this.Sized(260, 72).Add(Kit.Counter("coin", out goldPlusText, 260));

    public void Clear()
    {
        goldPlusCoroutine = null;
        Display(0);
    }

    /// <summary>Starts a roll, unless one is under way: that one already follows the newest income.</summary>
    public void UpdateGold(float duration)
    {
        if (goldPlusCoroutine?.IsRunning != true)
            goldPlusCoroutine = StartRoutine(Roll(duration));
    }

    IEnumerable<Wait> Roll(float duration)
    {
        var before = shown;
        this.Punch(1.1f);
        for (var (elapsedTimeSecond, ratio) = (0f, 0f); ratio < 1; elapsedTimeSecond += FrameTime.FixedDelta)
        {
            ratio = duration > 0 ? Math.Min(elapsedTimeSecond / duration, 1) : 1;
            Display((int)(before + (PlayerData.instance.cafePlusGold - before) * ratio));
            yield return Wait.FixedStep;
        }
        Display(PlayerData.instance.cafePlusGold);
    }

    void Display(int gold) => (shown, goldPlusText.Text) = (gold, NumberUtils.FormatNumberWithCommas(gold));
}
