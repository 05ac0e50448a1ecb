using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Dev;

/// <summary>An app without a window, on a virtual clock, played through real input events. Every call returns when it is done.</summary>
/// <remarks>A warning or an error in the log fails the step in which it was written; see <see cref="TestLog.Allow"/>.</remarks>
public partial class TestApp : IDisposable
{
    /// <summary>Noon in Korea on a Monday, well clear of the daily reset.</summary>
    public static readonly DateTimeOffset Epoch = new(2027, 3, 1, 3, 0, 0, TimeSpan.Zero);

    static readonly ContentFolder GameContent = ContentFolder.Locate();
    static readonly TimeSpan BackendPatience = TimeSpan.FromSeconds(60);

    readonly ContentFolder content;
    readonly bool ownsDataFolder;
    readonly Action<float>? runFrame;
    int seed;

    /// <param name="dataFolder">Kept afterwards; by default a temporary one is made and removed.</param>
    /// <param name="content">By default the game's own.</param>
    public TestApp(int seed = 1, FakeTimeProvider? clock = null, string? dataFolder = null, ContentFolder? content = null)
    {
        this.content = content ?? GameContent;
        this.seed = seed;
        Clock = clock ?? NewClock(Epoch);
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tea-garden-").FullName;
        App = NewApp();
    }

    /// <summary>Plays an app that somebody else owns. It keeps its own clock, store, host and log: those here stand idle.</summary>
    protected TestApp(App running, Action<float> runFrame) =>
        (App, content, DataFolder, Clock, this.runFrame) = (running, running.Content, running.DataFolder, NewClock(Epoch), runFrame);

    public App App { get; private set; }
    public FakeTimeProvider Clock { get; }
    public string DataFolder { get; }
    public TestDeviceStore Store { get; } = new();
    public TestHost Host { get; } = new();
    public TestLog Log { get; } = new();

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>A clock whose device is in Korea.</summary>
    public static FakeTimeProvider NewClock(DateTimeOffset now)
    {
        var clock = new FakeTimeProvider(now);
        clock.SetLocalTimeZone(TimeUtils.KOREA_TIME_ZONE);
        return clock;
    }

    /// <summary>Puts a node on a canvas in front of everything.</summary>
    public T Show<T>(T node) where T : Node
    {
        App.Scenes.Survivors.Add(new Canvas(Layer.Notice).With(node));
        return node;
    }

    /// <summary>Runs frames, each after letting the outstanding backend calls end, so that a seed replays exactly.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Enter();
            if (!App.MainThread.WaitForOffloaded(BackendPatience))
                throw new DriverException("Background work never ended.");
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            if (runFrame != null)
                runFrame(FrameSeconds);
            else
                App.Step(FrameSeconds);
            Log.ThrowOnComplaint();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    public void WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.Enter();
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new DriverException($"Waited {seconds} s in vain for {what}. On screen: {string.Join(" | ", Texts)}");
            Step();
        }
    }

    /// <summary>Runs frames until a task of the game has ended.</summary>
    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Sets the device's calendar clock forward or back without any frames passing.</summary>
    public void MoveClock(TimeSpan span)
    {
        App.Enter();
        if (span >= TimeSpan.Zero)
            Clock.Advance(span);
        else
            Clock.AdjustTime(Clock.GetUtcNow() + span);
    }

    /// <summary>What would be on the screen now.</summary>
    public DrawList Draw()
    {
        var frame = new DrawList();
        App.Draw(frame);
        Log.ThrowOnComplaint();
        return frame;
    }

    public virtual void Dispose()
    {
        App.Dispose();
        if (ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Begins another run on the same device; the last one must have been disposed.</summary>
    protected void ReplaceApp() => App = NewApp();

    App NewApp() => new(new AppSettings(content, DataFolder, Store, Host, Log) { Clock = Clock, Seed = seed++ });
}
