using System.Diagnostics;
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>Runs the real window's frames for the driver and times them. What the driver does between frames is left out.</summary>
sealed class FrameMeter(DesktopGame desktop)
{
    public const int WindowHeight = 960;

    const int HurriedFramesToADraw = 30;

    List<FrameCost>? recording;
    Interleaving? floor;
    long lastStart;

    /// <summary>Plays at full speed and draws only now and then. Otherwise frames keep real time, as the painters behind them do.</summary>
    public bool IsHurried { get; set; }

    /// <summary>Whether the last frame drawn neither asked for a picture nor took one in, and nothing was still being painted.</summary>
    public bool IsCalm => desktop.Window.IsCalm;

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

    /// <summary>
    /// Records the game's frames in runs, each run followed by a run of bare frames of a list, so that a change in the machine's
    /// load touches both alike. Process time is counted by the run, since other threads finish a frame's work after it.
    /// </summary>
    public (Run Game, Run Floor) RecordBeside(DrawList bare, (int Game, int Bare) framesInRun, Action play)
    {
        var (game, bareFrames) = (new Run(), new Run());
        floor = new Interleaving(bare, framesInRun.Game, framesInRun.Bare, game, bareFrames);
        game.Open();
        recording = game.Frames;
        play();
        recording = null;
        game.Close();
        floor = null;
        return (game, bareFrames);
    }

    public void RunFrame(float seconds)
    {
        if (IsHurried && desktop.App.Time.Frame % HurriedFramesToADraw != 0)
            desktop.App.Step(seconds);
        else
        {
            Time(seconds, desktop.Update, desktop.Draw);
            if (floor is { } interleaving && interleaving.Game.Frames.Count % interleaving.GameFrames == 0)
                RunFloor(seconds, interleaving);
        }
    }

    /// <summary>A frame that only draws a list.</summary>
    public void RunBareFrame(float seconds, DrawList list) => Time(seconds, _ => { }, () => desktop.Window.Draw(list));

    void RunFloor(float seconds, Interleaving interleaving)
    {
        interleaving.Game.Close();
        interleaving.Floor.Open();
        var game = recording;
        recording = interleaving.Floor.Frames;
        for (var i = 0; i < interleaving.BareFrames; i++)
            RunBareFrame(seconds, interleaving.List);
        recording = game;
        interleaving.Floor.Close();
        interleaving.Game.Open();
    }

    void Time(float seconds, Action<float> update, Action draw)
    {
        if (!IsHurried && TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(lastStart) is { Ticks: > 0 } rest)
            Thread.Sleep(rest);
        var (allocated, paused) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        lastStart = Stopwatch.GetTimestamp();
        update(seconds);
        var updated = Stopwatch.GetElapsedTime(lastStart);
        draw();
        var drawn = Stopwatch.GetElapsedTime(lastStart);
        desktop.Window.PresentAndFinish();
        var whole = Stopwatch.GetElapsedTime(lastStart);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        recording?.Add(new(updated.TotalMilliseconds, drawn.TotalMilliseconds, whole.TotalMilliseconds, bytes, desktop.Window.DrawCalls,
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, desktop.Window.Unpainted));
    }

    /// <summary>Frames recorded in several stretches, with the real time and the process's time that the stretches took.</summary>
    public sealed class Run
    {
        long openedAt;
        TimeSpan processTimeAtOpening;

        public List<FrameCost> Frames { get; } = [];
        public TimeSpan RealTime { get; private set; }
        public TimeSpan ProcessTime { get; private set; }

        /// <summary>The process's time, on all its threads, in a second of real time.</summary>
        public double CoresBusy => ProcessTime / RealTime;

        public void Open() => (openedAt, processTimeAtOpening) = (Stopwatch.GetTimestamp(), ProcessorTime());

        public void Close()
        {
            RealTime += Stopwatch.GetElapsedTime(openedAt);
            ProcessTime += ProcessorTime() - processTimeAtOpening;
        }

        static TimeSpan ProcessorTime()
        {
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }
    }

    sealed record Interleaving(DrawList List, int GameFrames, int BareFrames, Run Game, Run Floor);
}
