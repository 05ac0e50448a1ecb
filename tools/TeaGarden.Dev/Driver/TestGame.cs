using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Dev;

/// <summary>The whole game on one device, with the real backend behind it.</summary>
public sealed partial class TestGame : TestApp
{
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);

    readonly bool ownsBackend;
    readonly TestBackend? backend;
    bool isRunning;

    /// <summary>A device on which the game has not been launched yet.</summary>
    public TestGame(
        int seed = 1, Locale locale = Locale.EN, FakeTimeProvider? clock = null, TestBackend? backend = null, string? dataFolder = null)
        : base(seed, clock, dataFolder)
    {
        ownsBackend = backend == null;
        this.backend = backend ?? new TestBackend(Clock);
        LocalStorage.Save("locale", locale);
    }

    /// <summary>A player at a game that is running already, such as the one in the real window.</summary>
    public TestGame(App running, Action<float> runFrame) : base(running, runFrame) => isRunning = true;

    public TestBackend Backend => backend ?? throw new DriverException("This game has a backend of its own.");

    public GameSettings Settings { get; set; } = new();

    /// <summary>Whether the daily gifts and the notice board open by themselves. Set it before entering the garden.</summary>
    public bool AutomaticPopups { get; set; }

    /// <summary>The names of the effects played so far, less those of the driver's own way through the title.</summary>
    public List<string> Sounds { get; } = [];

    public PlayerData Player => Entered(() => PlayerData.instance);

    public DataBase Data => Entered(() => DataBase.instance);

    public MainGardenScene Garden => Entered(() => MainGardenScene.instance);

    public TitleScene Title => App.Scenes.Current as TitleScene ?? throw new DriverException("The game is not at the title.");

    public bool IsLoading => Entered(() => SceneMediator.instance.loadingScreen.IsActive);

    /// <summary>A fresh device at the title.</summary>
    public static TestGame AtTitle(int seed = 1, Locale locale = Locale.EN) => new TestGame(seed, locale).Launch();

    /// <summary>A guest just past the tutorial, changed as wished, standing in the garden with nothing open.</summary>
    public static TestGame InGarden(Action<PlayerData>? arrange = null, int seed = 1, Locale locale = Locale.EN) =>
        AtTitle(seed, locale).SignInAsGuest(Saves.Early + arrange).EnterGarden();

    /// <summary>Starts the game and runs until the title is ready, with whoever was signed in signed in again.</summary>
    public TestGame Launch()
    {
        if (!isRunning && App.Scenes.Survivors.IsDestroyed)
            ReplaceApp();
        isRunning = true;
        App.Enter();
        GameApp.Start(App, Backend.Connect(), Settings);
        SoundManager.instance.Played.AddListener(Sounds.Add);
        App.Scenes.Loaded.AddListener(_ => RemoveUnwantedPopups());
        Step();
        WaitUntil(() => Title.titleScreen.IsReady);
        Sounds.Clear();
        return this;
    }

    /// <summary>Accepts the terms and takes the guest route without the taps, then changes the new player as wished and saves.</summary>
    public TestGame SignInAsGuest(Action<PlayerData>? arrange = null)
    {
        App.Enter();
        Title.authenticationSceneManager.AgreeTermOfService();
        Await(SignInWithGuest.ProceedSignIn());
        Sounds.Clear();
        arrange?.Invoke(Player);
        Await(Player.SaveWithTask());
        return this;
    }

    /// <summary>Taps to start and waits for the loading screen to go.</summary>
    public TestGame EnterGarden()
    {
        WaitUntil(() => IsShown("welcome/start"));
        Click(Aim(Find("welcome/start")));
        Sounds.Clear();
        WaitUntil(() => !IsLoading);
        return this;
    }

    /// <summary>Closes the game as its window's close button does.</summary>
    public void Quit()
    {
        GameApp.Quit(App, QuitGrace);
        Kill();
    }

    /// <summary>Ends the run without a word, as a crash does. What had reached the device store stays.</summary>
    public void Kill()
    {
        App.MainThread.WaitForOffloaded(TimeSpan.FromSeconds(10));
        App.Dispose();
        isRunning = false;
    }

    /// <summary>Quits, lets time pass, and comes back to the garden by the automatic sign-in and the tap to start.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        Launch().EnterGarden();
    }

    /// <summary>Another device with the same backend and clock, not launched yet. Each call on a device makes it the current app.</summary>
    public TestGame OtherDevice(int seed = 100) => new(seed, clock: Clock, backend: Backend);

    /// <summary>Runs until the live listeners have been handed everything that the backend holds.</summary>
    public void Synchronize()
    {
        Await(Entered(() => BackendConnection.Current.Documents.Synchronize()));
        Step(2);
    }

    /// <summary>Changes a tuning value on the backend and waits for it to arrive.</summary>
    public void SetProperty(string key, string? value)
    {
        Backend.SetSystemProperty(key, value);
        Synchronize();
    }

    public override void Dispose()
    {
        App.MainThread.WaitForOffloaded(TimeSpan.FromSeconds(10));
        base.Dispose();
        if (ownsBackend)
            Backend.Dispose();
    }

    /// <summary>Takes the monitors out, since the game itself would end a mere pause.</summary>
    void RemoveUnwantedPopups()
    {
        if (AutomaticPopups)
            return;
        foreach (var monitor in All<Node>().Where(node => node is DailyLoginMonitoringManager or PopupBannerMonitoringManager))
            monitor.Destroy();
    }

    T Entered<T>(Func<T> read)
    {
        App.Enter();
        return read();
    }
}
