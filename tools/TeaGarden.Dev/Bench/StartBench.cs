/*
 * Launches the desktop game as a child process on the given save folder, several times in turn,
 * and reads its standard error until the title reports ready.
 */
using System.Diagnostics;
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>Starts the real program a few times, and times each start until the title, signed in, takes input.</summary>
static class StartBench
{
    const int Starts = 5;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(string folder)
    {
        // The list is built at once, since a lazy query would start the game afresh for both the
        // maximum and the median.
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeStart(folder)).ToList();
        Figures.Print("start_slowest_s", seconds.Max());
        Figures.Print("start_s", seconds.Median());
    }

    static double TimeStart(string folder)
    {
        using var game = new Process { StartInfo = BenchCommand.ProgramOf<DesktopGame>("--data", folder, "--verbose") };
        game.StartInfo.RedirectStandardError = true;
        var watch = Stopwatch.StartNew();
        game.Start();
        // Killing the game ends its error stream, so a start that hangs makes ReadLine return null
        // and throws with the log.
        using var giveUp = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var log = new List<string>();
        while (log.LastOrDefault()?.EndsWith(TitleScreen.ReadyMessage) != true)
            log.Add(game.StandardError.ReadLine() ?? throw new DriverException($"No title came up:\n{string.Join('\n', log)}"));
        watch.Stop();
        game.Kill();
        game.WaitForExit();
        return watch.Elapsed.TotalSeconds;
    }
}
