using System.Diagnostics;

namespace TeaGarden.Game;

/// <summary>Turns an empty app into the game.</summary>
public static class GameApp
{
    /// <summary>Creates the services that outlive scenes and opens the title at the end of the first frame.</summary>
    public static void Start(App app, BackendConnection backend, GameSettings? settings = null)
    {
        app.Services.Add(backend);
        app.Services.Add(settings ?? new GameSettings());
        // Each is created, and so published, before the next: a service may use those above it in its OnCreate.
        app.Scenes.Survivors.Add([
            new AnalyticsManager(),
            new SoundManager(),
            new ClickFeedback(),
            new DataBase(),
            new PlayerData(),
            new AlarmManager(),
            new SceneMediator(),
            new TimeMonitoring(),
            new AdManager(),
            new IAPManager(),
            new ResourceAnimator(),
            new QuestManager(),
            new MultiClientUsageDetector(),
            new PlayerDataStoreSubscriber(),
            new NetworkChecker(),
            new DiskWatch(),
            new QuitManager(),
        ]);
        app.Scenes.Register(TitleScene.SceneName, () => new TitleScene());
        app.Scenes.Register(MainGardenScene.SceneName, () => new MainGardenScene());
        app.Scenes.Load(TitleScene.SceneName);
    }

    /// <summary>
    /// Tells the game that it is closing, and gives its last save a while to reach the account and the answer a while to reach the
    /// device copy. A copy that does not know that the account took its play would be taken for play that never arrived.
    /// </summary>
    public static void Quit(App app, TimeSpan grace)
    {
        app.NotifyQuit();
        var waited = Stopwatch.StartNew();
        var saving = PlayerData.exists ? PlayerData.instance.QuitSave : Task.CompletedTask;
        while (!saving.IsCompleted && waited.Elapsed < grace)
        {
            app.MainThread.WaitForOffloaded(grace - waited.Elapsed);
            app.Idle();
            Thread.Yield();
        }
        BackendConnection.Current.Documents.WaitForPendingWrites(grace > waited.Elapsed ? grace - waited.Elapsed : TimeSpan.Zero);
        app.Store.Flush();
    }
}
