using System.Diagnostics;
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>Runs the real window's frames for the driver and times them. What the driver does between frames is left out.</summary>
sealed class FrameMeter(DesktopGame desktop)
{
    public const int WindowHeight = 960;

    const int HurriedFramesToADraw = 30;

    List<FrameCost>? recording;
    long lastStart;

    /// <summary>Plays at full speed and draws only now and then. Otherwise frames keep real time, as the painters behind them do.</summary>
    public bool IsHurried { get; set; }

    /// <summary>Opens the real game on a data folder and hands it to a player until they are done.</summary>
    public static void Play(string folder, Action<TestGame, FrameMeter> play)
    {
        using var desktop = new DesktopGame(new LaunchOptions(folder), WindowHeight, isPaced: false);
        var meter = new FrameMeter(desktop);
        desktop.Window.Run(_ =>
        {
            play(new TestGame(desktop.App, meter.RunFrame), meter);
            desktop.Window.Close();
        });
    }

    public List<FrameCost> Record(Action play)
    {
        var frames = recording = [];
        play();
        recording = null;
        return frames;
    }

    public void RunFrame(float seconds)
    {
        if (IsHurried && desktop.App.Time.Frame % HurriedFramesToADraw != 0)
            desktop.App.Step(seconds);
        else
            Time(seconds, desktop.Update, desktop.Draw);
    }

    /// <summary>A frame that only draws a list.</summary>
    public void RunBareFrame(float seconds, DrawList list) => Time(seconds, _ => { }, () => desktop.Window.Draw(list));

    void Time(float seconds, Action<float> update, Action draw)
    {
        if (!IsHurried && TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(lastStart) is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        lastStart = Stopwatch.GetTimestamp();
        update(seconds);
        var updated = Stopwatch.GetElapsedTime(lastStart);
        draw();
        desktop.Window.PresentAndFinish();
        var whole = Stopwatch.GetElapsedTime(lastStart);
        recording?.Add(new(updated.TotalMilliseconds, whole.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated));
    }
}
