namespace TeaGarden.Game;

/// <summary>Changes the scene behind the loading screen, which stays up until every component that asked for time is ready.</summary>
public sealed class SceneMediator : SceneSingleton<SceneMediator>
{
    const float ShortestStep = 0.01f;
    const float LongestStep = 0.03f;
    const float SpeedUpOnceLoaded = 3;
    const float SecondsBeforeBuilding = 0.15f;

    public readonly LoadingScreen loadingScreen = new();

    int totalReadyCounts;
    int currentReadyDoneCounts;
    string targetSceneName = "";

    public SceneMediator() : base("scene mediator") => Add(new Canvas(Layer.Loading).With(loadingScreen));

    public void LoadSceneStart(string sceneName)
    {
        Interlocked.Exchange(ref totalReadyCounts, 0);
        Interlocked.Exchange(ref currentReadyDoneCounts, 0);
        loadingScreen.Restart();
        loadingScreen.ChagngeLoadingSpeed(App.Random.Range(ShortestStep, LongestStep));
        targetSceneName = sceneName;
        // In a frame of its own, after the one that brings up the overlay and before the bar begins to run.
        After(Wait.RealSeconds(SecondsBeforeBuilding), () => App.Scenes.Prepare(sceneName));
        AddLoadingScreenActivatedListener(LoadSceneAfterLoadingScreenActivated);
    }

    /// <summary>Called from a component's OnCreate: the loading screen is to wait for its <see cref="Ready"/>.</summary>
    public void RegisterForLoading() => Interlocked.Increment(ref totalReadyCounts);

    public void Ready() => Interlocked.Increment(ref currentReadyDoneCounts);

    public bool IsAllComponentsReady() => currentReadyDoneCounts >= totalReadyCounts;

    public void AddLoadingDoneListener(Action call) => loadingScreen.loadingDone.AddListener(call);

    public void RemoveLoadingDoneListener(Action call) => loadingScreen.loadingDone.RemoveListener(call);

    public void AddLoadingScreenActivatedListener(Action call) => loadingScreen.loadingScreenActivated.AddListener(call);

    public void RemoveLoadingScreenActivatedListener(Action call) => loadingScreen.loadingScreenActivated.RemoveListener(call);

    protected override void OnStart() => App.Scenes.Loaded.AddListener(OnSceneLoaded);

    void LoadSceneAfterLoadingScreenActivated()
    {
        App.Scenes.Load(targetSceneName);
        RemoveLoadingScreenActivatedListener(LoadSceneAfterLoadingScreenActivated);
    }

    void OnSceneLoaded(string scene)
    {
        loadingScreen.ChagngeLoadingSpeed(loadingScreen.loadDelay / SpeedUpOnceLoaded);
        loadingScreen.ReadySceneBehind();
    }
}
