namespace TeaGarden.Game;

/// <summary>The overlay behind which scenes change: a running creature, a progress bar and a tip.</summary>
public sealed partial class LoadingScreen : Component
{
    public const int TipCount = 30;

    const float EntranceSeconds = 0.3f;
    const float SecondsBeforeSceneLoad = 1;
    const float ReadyPollSeconds = 0.04f;
    const float CreatureFadeSeconds = 0.3f;
    const float FadeSeconds = 0.8f;

    // A machine too slow to paint the new scene in this time shows the rest of it as it comes.
    const float MostSecondsPainting = 1.5f;

    static readonly string[] tipList = [.. Enumerable.Range(1, TipCount).Select(number => $"Tip. {number}")];

    /// <summary>Raised at every step once the bar has run long enough for the scene load to start.</summary>
    public readonly Signal loadingScreenActivated = new();

    /// <summary>Raised as the overlay begins to fade.</summary>
    public readonly Signal loadingDone = new();

    public int loadPercent { get; private set; }

    /// <summary>Real seconds to one percent.</summary>
    public float loadDelay { get; private set; } = 0.04f;

    public static string GetTipText() => I18n.Format(tipList[RandomUtils.Next(tipList.Length)]);

    public void ChagngeLoadingSpeed(float loadDelay) => this.loadDelay = loadDelay;

    /// <summary>
    /// Has the scene just put in place behind the screen painted while the bar runs, so that it shows whole as the screen lifts:
    /// from the next frame, since the one that put it in place is the fullest of the load.
    /// </summary>
    public void ReadySceneBehind()
    {
        // The first scene of all is put in place without the screen.
        if (IsActive)
            After(Wait.Frame, () => backdrop.ReadiesWhatItHides = true);
    }

    protected override void OnEnable()
    {
        backdrop.ReadiesWhatItHides = false;
        nmb.Hide();
        ShowPercent(0);
        nmb.SetSkin(App.Random.Pick(DataBase.instance.AllNMBs).id);
        nmb.SetAnimation(0, "run", true);
        tipText.Text = GetTipText();
        StartRoutine(Load());
    }

    IEnumerable<Wait> Load()
    {
        yield return Wait.RealSeconds(EntranceSeconds);
        nmb.Show();
        for (var elapsed = EntranceSeconds; loadPercent < 100;)
        {
            ShowPercent(loadPercent + 1);
            yield return Wait.RealSeconds(loadDelay);
            elapsed += loadDelay;
            if (elapsed >= SecondsBeforeSceneLoad)
                loadingScreenActivated.Invoke();
        }
        while (!SceneMediator.instance.IsAllComponentsReady())
            yield return Wait.RealSeconds(ReadyPollSeconds);
        var latest = App.Time.RealNow + MostSecondsPainting;
        yield return Wait.Until(() => App.Host.HasPaintedAll || App.Time.RealNow >= latest);
        animator.SetTrigger("fadeOut");
        loadingDone.Invoke();
        yield return Wait.RealSeconds(CreatureFadeSeconds);
        nmb.Hide();
        yield return Wait.RealSeconds(FadeSeconds - CreatureFadeSeconds);
        Hide();
    }

    void ShowPercent(int percent)
    {
        loadPercent = percent;
        fill.Value = percent * 0.01f;
        text.Text = $"LOADING...{percent}%";
        nmb.X = (fill.Value - 0.5f) * RunLength;
    }
}
