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
}
