/*
 * Runs one flight at a time around a single report, which the creature, the strips, the spawner
 * and the score share. RequestStartGame clears the last course and readies everything at a
 * standstill; StartSequence then calls two words, a second each, before it sets the parts moving.
 * The creature's collision leads to HandleFinish, which freezes the course and passes the report
 * to the callback given to Initialize.
 */
namespace TeaGarden.Game;

/// <summary>One flight: the start sequence, the moving course and the live score, until the creature hits something.</summary>
public sealed partial class BirdGamePlayingManager : Component, IPressTarget
{
    const float CallSeconds = 1;
    const float ScoreSeconds = 0.1f;

    Action<BirdGameReport>? onFinish;
    Routine? scoreRoutine;

    public BirdGameReport? birdGameReport { get; private set; }

    public void Initialize(Action<BirdGameReport> callback) => onFinish = callback;

    public void RequestStartGame(NMBData nmb, Teabag teabag)
    {
        var report = birdGameReport = new BirdGameReport(nmb, teabag);
        NMBAppearanceSetter.SetAppearance(nmb, birdGameNimbit.figure);
        birdGameTrunkSpawner.Clean();
        Restart();
        foreach (var strip in forest.Strips)
        {
            strip.Initialize(report);
            strip.StopMove();
        }
        birdGameNimbit.ReadyGame(report, HandleFinish);
        StartRoutine(StartSequence(report));
        RestartRoutine(ref scoreRoutine, ShowScore(report));
    }

    public void HandleFinish(BirdGameReport report)
    {
        // The live score stops first, so that it can't overwrite the final total.
        scoreRoutine?.Stop();
        score.Text = NumberUtils.FormatNumberWithCommas(report.totalScore);
        birdGameTrunkSpawner.StopGame();
        foreach (var strip in forest.Strips)
            strip.StopMove();
        // Each gate carries its own mover, and the frozen gates stay on the course until the next
        // RequestStartGame cleans them away.
        foreach (var mover in SelfAndDescendants().OfType<BirdGameObjectMover>())
            mover.Stop();
        onFinish?.Invoke(report);
    }

    // On the press and not the click, which would come a finger's lift too late.
    public void OnPointerDown(PointerEvent pointer) => birdGameNimbit.Click();

    IEnumerable<Wait> StartSequence(BirdGameReport report)
    {
        startEffect.Show();
        Call(readyAnimation, "transition");
        yield return Wait.Seconds(CallSeconds);
        readyAnimation.Hide();
        Call(startAnimation, "summary");
        yield return Wait.Seconds(CallSeconds);
        startAnimation.Hide();
        startEffect.Hide();

        // The start time is recorded in this call, after both words, so the wait isn't part of the
        // flight.
        birdGameNimbit.StartGame();
        foreach (var strip in forest.Strips)
            strip.StartMove();
        birdGameTrunkSpawner.StartGame(report);
        SoundManager.instance.PlayBGM("shop");
    }

    IEnumerable<Wait> ShowScore(BirdGameReport report)
    {
        while (true)
        {
            score.Text = NumberUtils.FormatNumberWithCommas(report.GetScore(BirdGameReport.Now));
            yield return Wait.Seconds(ScoreSeconds);
        }
    }
}
