namespace TeaGarden.Game;

/// <summary>Books a finished flight (the best score, the creature's experience, the stake) and shows what came of it.</summary>
public sealed partial class BirdGameResultView : Component
{
    // Long enough for the last frantic flaps not to dismiss the result, counted from when the card comes up.
    const float UnclosableSeconds = 1.5f;

    Action? onBackToReady;

    public bool closable { get; private set; }

    static PlayerData Player => PlayerData.instance;

    public void Initialize(Action callback) => onBackToReady = callback;

    public void OnOpen(BirdGameReport report)
    {
        var isRecord = report.totalScore > Player.birdGameStats.highestScore;
        Player.birdGameStats.RecordNewReport(report);
        report.nmbData.exp += report.totalIntimacy;
        teabagConsumeResult.Text = SettleStake(report);
        Player.Save();

        score.Text = NumberUtils.FormatNumberWithCommas(report.totalScore);
        highestScore.Text = NumberUtils.FormatNumberWithCommas(Player.birdGameStats.highestScore);
        exp.Text = NumberUtils.FormatNumberWithCommas(report.totalIntimacy);
        closable = false;
        Show();
        Present(report, isRecord);
        After(Wait.Seconds(CrashSeconds + UnclosableSeconds), () =>
        {
            closable = true;
            closeHint.FadeIn();
        });
    }

    public void OnClose()
    {
        if (!closable)
            return;
        closable = false;
        Hide();
        onBackToReady?.Invoke();
        SoundManager.instance.PlayBGM("garden");
    }

    /// <summary>Takes the teabags if they are due and there, and says what happened.</summary>
    static string SettleStake(BirdGameReport report)
    {
        if (!report.shouldRemoveTeabag)
            return I18n.Format("The teabag isn't used because of the minimum score.");
        var count = BirdGameReadyManager.Stake;
        if (Player.FindTeabag(report.teabag.id) is not { } held || held.count < count)
            return I18n.Format("birdStakeShort");
        Player.RemoveTeabag(held.id, count);
        return I18n.Format("{0} teabags have been used.", count);
    }
}
