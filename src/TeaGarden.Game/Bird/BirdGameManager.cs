/*
 * Joins the three views of the bird minigame into a loop by giving each the callback that leads to
 * the next. The choice made in the ready view starts a flight, its report opens the result, and
 * closing that opens the ready view again. The garden's button enters through OnReadyOpen, and
 * OnClose leaves and resumes the monitoring that was paused.
 */
namespace TeaGarden.Game;

/// <summary>The bird minigame. It leads from the ready view through a flight to its result, and round again.</summary>
public sealed class BirdGameManager : Component
{
    public readonly BirdGameReadyManager birdGameReadyManager;
    public readonly BirdGamePlayingManager birdGamePlayingManager = new();
    public readonly BirdGameResultView birdGameResultView = new();

    readonly Node panel;

    public BirdGameManager() : base("birdGame")
    {
        birdGameReadyManager = new BirdGameReadyManager(OnClose);
        this.Fill().Add(panel = new Node().Fill().Hidden().With(birdGameReadyManager, birdGamePlayingManager, birdGameResultView));
    }

    public void OnReadyOpen()
    {
        birdGamePlayingManager.Hide();
        birdGameResultView.Hide();
        panel.Show();
        birdGameReadyManager.Open();
        DailyLoginMonitoringManager.PauseMonitoring();
        PopupBannerMonitoringManager.PauseMonitoring();
        SoundManager.instance.PlaySE("openMinigame");
    }

    public void OnClose()
    {
        // Forgets the creature and teabag, so the next visit starts with a bare mat. The way back
        // from a result skips this and keeps the choice for another round.
        birdGameReadyManager.Empty();
        panel.Hide();
        SoundManager.instance.PlaySE("click_back");
        DailyLoginMonitoringManager.ResumeMonitoring();
        PopupBannerMonitoringManager.ResumeMonitoring();
    }

    public void OnReadyDone(NMBData nmb, Teabag teabag) => birdGamePlayingManager.RequestStartGame(nmb, teabag);

    public void OnFinish(BirdGameReport report) => birdGameResultView.OnOpen(report);

    public void OnBackToReady() => OnReadyOpen();

    protected override void OnCreate()
    {
        birdGameReadyManager.Initialize(OnReadyDone);
        birdGamePlayingManager.Initialize(OnFinish);
        birdGameResultView.Initialize(OnBackToReady);
        MainGardenScene.instance.hud.birdButton.Clicked.AddListener(OnReadyOpen);
    }
}
