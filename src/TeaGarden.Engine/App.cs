using Microsoft.Extensions.Logging;

namespace TeaGarden.Engine;

/// <summary>One running game: input goes in, <see cref="Step"/> moves it on, and a list of quads comes out. It has no window.</summary>
public sealed class App : IDisposable
{
    static readonly AsyncLocal<App?> Ambient = new();

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Makes the app and enters it.</summary>
    public App(AppSettings settings)
    {
        (Content, DataFolder, Store, Host, Logger) = settings;
        Clock = settings.Clock;
        Random = new Random(settings.Seed);
        Enter();
        Scheduler = new Scheduler(Time);
        Scenes = new SceneTree(Camera, Time);
        Input = new InputSystem(this);
    }

    /// <summary>The app that the calling code runs in. It follows awaits and timers onto other threads.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No app has been entered.");

    internal static App? CurrentOrNone => Ambient.Value;

    public ContentFolder Content { get; }
    public string DataFolder { get; }
    public DeviceStore Store { get; }
    public IHost Host { get; }
    public ILogger Logger { get; }

    /// <summary>The device's calendar clock. Waits and animation use <see cref="Time"/>.</summary>
    public TimeProvider Clock { get; }

    public Random Random { get; }
    public Services Services { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public FrameTime Time { get; } = new();
    public Camera Camera { get; } = new();
    public SceneTree Scenes { get; }
    public InputSystem Input { get; }
    public bool QuitRequested { get; private set; }

    /// <summary>Raised in every fixed step, after the components and routines have had theirs.</summary>
    public Signal FixedStepped { get; } = new();

    internal Scheduler Scheduler { get; }
    internal Tweener Tweener { get; } = new();
    internal ComponentList Components { get; } = new();

    /// <summary>Makes this the current app, and the calling thread its main thread.</summary>
    public void Enter()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float realSeconds)
    {
        Enter();
        Time.Advance(realSeconds);
        MainThread.Drain();
        Input.Dispatch();
        Components.Start();
        while (Time.TakeFixedStep())
        {
            Components.FixedStep();
            Scheduler.FixedStep();
            FixedStepped.Invoke();
        }
        Components.Update();
        Scheduler.Update();
        Tweener.Update(Time);
        Scenes.EndFrame();
        Components.Start();
    }

    /// <summary>Takes the place of <see cref="Step"/> in a paused app: time stands still, but what arrives is handled.</summary>
    public void Idle()
    {
        Enter();
        MainThread.Drain();
    }

    public void Draw(DrawList list)
    {
        Enter();
        list.Clear();
        Scenes.Paint(list.Painter);
    }

    /// <summary>Asks the host to close the app after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public void NotifyFocus(bool focused)
    {
        Enter();
        if (!focused)
            Input.Release();
        Components.Notify(component => component.RaiseFocus(focused));
    }

    public void NotifyPause(bool paused)
    {
        Enter();
        Components.Notify(component => component.RaisePause(paused));
        if (paused)
            Store.Flush();
    }

    public void NotifyQuit()
    {
        Enter();
        Components.Notify(component => component.RaiseQuit());
        Store.Flush();
    }

    /// <summary>Destroys every node, disposes the services and leaves the app.</summary>
    public void Dispose()
    {
        Enter();
        Scenes.Clear();
        Services.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
