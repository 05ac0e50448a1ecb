using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>The game put together for a desktop: its data folder, its backend, its window and the app that runs in it.</summary>
public sealed class DesktopGame : IDisposable
{
    static readonly TimeSpan PendingWritesGrace = TimeSpan.FromSeconds(2);

    // A frame whose work took less than this, and that drew nothing new, has time to prepare for a busier one.
    static readonly TimeSpan CalmFrameWork = TimeSpan.FromMilliseconds(4);

    readonly ConcurrentStack<IDisposable> parts = [];
    readonly CancellationTokenSource closing = new();
    readonly DrawList frame = new();
    readonly AudioOut? audio;
    readonly YoungHeap youngHeap = new();
    readonly OldHeap oldHeap = new();
    LoadingScreen? heardLoadingScreen;
    long frameStart;

    /// <exception cref="StartupException">Something the game needs is missing or broken.</exception>
    public DesktopGame(LaunchOptions options, int? windowHeight = null, bool isPaced = true)
    {
        // Before the painters and the window's threads first ask for memory.
        NativeHeap.Configure();
        var logger = new ConsoleLogger(options.Verbose ? LogLevel.Debug : LogLevel.Warning);
        var content = LocateContent();
        Own(new DataFolderLock(options.DataFolder));

        // Opening the window takes about as long as all the rest, so they go side by side.
        var checking = Task.Run(() => ContentCheck.Run(content));
        var connecting = Task.Run(() => Connect(options, content, logger));
        var store = Task.Run(() => new SqliteDeviceStore(Path.Combine(options.DataFolder, "device.db"), logger, TimeProvider.System));
        PictureWarmUp.Start(content, logger, checking, closing.Token);
        CodeWarmUp.Start(logger, closing.Token);
        Window = Own(new GameWindow(logger, windowHeight, isPaced) { Title = "Mossock Tea Garden" });
        checking.GetAwaiter().GetResult();
        if (content.FindSprite("App/icon") is { } icon)
            Window.SetIcon(icon);

        var backend = connecting.GetAwaiter().GetResult();
        App = Own(new App(new AppSettings(content, options.DataFolder, Own(store.GetAwaiter().GetResult()), Window.Host, logger)));
        audio = AudioOut.Open();
        if (audio != null)
            App.Services.Add(Own(audio).Mixer);
        GameApp.Start(App, backend);
        App.Scenes.Arriving.AddListener(_ => youngHeap.MakeRoom());
        App.Scenes.Loaded.AddListener(_ =>
        {
            Window.ForgetLastScene();
            oldHeap.OnSceneLoaded();
            NativeHeap.TrimSoon();
            HearLoadingScreen();
        });
    }

    public GameWindow Window { get; }
    public App App { get; }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run() => Window.Run(seconds =>
    {
        Update(seconds);
        Draw();
    });

    /// <summary>The first half of a frame: input, game logic and the draw list. A minimised game stands still.</summary>
    public void Update(float seconds)
    {
        frameStart = Stopwatch.GetTimestamp();
        Window.DeliverEvents(App);
        audio?.IsPaused = Window.IsMinimized;
        if (Window.IsMinimized)
        {
            // The last save has still to go out, and a sign-in elsewhere must be heard before restoring the window saves again.
            App.Idle();
            return;
        }
        App.Step(seconds);
        App.Draw(frame);
        if (App.QuitRequested)
            Window.Close();
    }

    public void Draw()
    {
        if (Window.IsMinimized)
            return;
        Window.Draw(frame, frameStart);
        var work = Stopwatch.GetElapsedTime(frameStart);
        oldHeap.CollectIfDue(work, CalmFrameWork);
        if (Window.IsCalm && work < CalmFrameWork)
        {
            Window.PrepareAhead();
            youngHeap.CollectIfFilling();
            oldHeap.CollectInBackgroundIfAged();
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        GameApp.Quit(App, PendingWritesGrace);
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    static ContentFolder LocateContent()
    {
        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartupException(StartupTexts.NoContent, [AppContext.BaseDirectory], error);
        }
    }

    async Task<BackendConnection> Connect(LaunchOptions options, ContentFolder content, ILogger logger) => options.Backend is { } remote
        ? BackendConnection.ToRemote(remote)
        : new BackendConnection(Own(await EmbeddedBackend.Start(options.DataFolder, content, logger)).Url);

    // The loading screen fades out into the scene just loaded. Its first frames start with the young generation empty, rather than
    // full of what the painters left while the bar ran on, whose collection then fell into them.
    void HearLoadingScreen()
    {
        if (!SceneMediator.exists || SceneMediator.instance.loadingScreen is var screen && screen == heardLoadingScreen)
            return;
        heardLoadingScreen = screen;
        screen.loadingDone.AddListener(youngHeap.MakeRoom);
    }

    T Own<T>(T part) where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
