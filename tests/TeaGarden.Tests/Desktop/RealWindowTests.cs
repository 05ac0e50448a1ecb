/*
 * Starts the built program as a separate process on a virtual X display, then judges it from
 * outside: by window searches, the colors on the screen, its exit code and its error output.
 * Conditions are polled through AfterAMoment until Patience runs out, since nothing tells the test
 * when a frame is drawn. Each display also lends its folder for the game's data, so the runs don't
 * share a data folder.
 */
using System.Diagnostics;

namespace TeaGarden.Tests;

/// <summary>The real program, in a real window on a display of its own.</summary>
[Collection<RealTime>]
public class RealWindowTests
{
    const int BarColor = 0x3B2C21;
    const int OutlineBrown = 0x5A4332;

    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "MossockTeaGarden.dll");
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public void The_game_draws_its_title_letterboxed_keeps_a_second_game_out_and_quits_cleanly()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        using var display = new VirtualDisplay();
        string[] command = [Program, "--data", Path.Combine(display.Folder, "data")];
        var game = display.Start("dotnet", command);
        // Read from the start, so that a full pipe can't stall the game. The task ends only when
        // the game closes the stream, which is why Expect reads its result only after an exit.
        var log = game.StandardError.ReadToEndAsync();
        void Expect(string what, Func<bool> condition) =>
            Assert.True(SpinWait.SpinUntil(() => game.HasExited || AfterAMoment(condition), Patience) && !game.HasExited,
                $"Expected {what}. {(game.HasExited ? log.Result : "")}");

        var window = "";
        Expect("a window", () => (window = display.Xdotool("search --onlyvisible --name Mossock")) != "");
        Assert.Equal(window, display.Xdotool("search --class ^MossockTeaGarden$"));
        display.Xdotool($"windowmove {window} 0 0 windowsize {window} 1400 700");
        // At 700 high, a picture of 1080x1920 is 393.75 wide, rounded to 394. That leaves (1400 -
        // 394) / 2 = 503 on each side, and the right bar starts at 503 + 394 = 897.
        Expect("a bar on each side", () => IsBar(display.Colors(0, 0, 503, 700)) && IsBar(display.Colors(897, 0, 503, 700)));
        Expect("a picture between them", () => display.Colors(503, 0, 394, 700) is { Count: > 1000 } seen && seen.Contains(OutlineBrown));
        // Looks at the picture's first and last columns alone, where a rounding error would show
        // as a strip of bar.
        Expect("it to reach the bars", () => !IsBar(display.Colors(503, 0, 1, 700)) && !IsBar(display.Colors(896, 0, 1, 700)));
        var earlier = display.Colors(503, 0, 394, 700);
        Expect("it to change", () =>
        {
            display.Xdotool("mousemove 862 35 click 1 sleep 0.1"); // The button in the top right corner.
            return !display.Colors(503, 0, 394, 700).SetEquals(earlier);
        });

        // The same command names the same data folder, which the first game still holds.
        AssertRefused(display.Start("dotnet", command), "already running");
        VirtualDisplay.Terminate(game);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("error:", log.Result);
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(600, 1600)] // A display turned on its side, narrower than the game's usual height would need.
    public void The_window_opens_wholly_on_a_small_display(int width, int height)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        using var display = new VirtualDisplay(width, height);
        var game = display.Start("dotnet", Program, "--data", Path.Combine(display.Folder, "data"));
        var window = "";
        Assert.True(SpinWait.SpinUntil(() => AfterAMoment(() => (window = display.Xdotool("search --onlyvisible --name Mossock")) != ""), Patience));

        var geometry = display.Xdotool($"getwindowgeometry --shell {window}").Split('\n').Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var (left, top) = (geometry["X"], geometry["Y"]);
        // A window wider than the display makes the upper bound negative, so it fails wherever it
        // stands.
        Assert.InRange(left, 0, width - geometry["WIDTH"]);
        Assert.InRange(top, 0, height - geometry["HEIGHT"]);
        Assert.True(geometry["HEIGHT"] >= height / 3, $"A window of {geometry["WIDTH"]}x{geometry["HEIGHT"]} is needlessly small.");
        VirtualDisplay.Terminate(game);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        using var display = new VirtualDisplay();
        // DISPLAY is taken from the child's environment only; the test's own stays as it is.
        AssertRefused(display.Start("env", "-u", "DISPLAY", "dotnet", Program, "--data", display.Folder), "no display");
    }

    /// <summary>
    /// Exactly this one color: a single stray pixel of another makes it no bar.
    /// </summary>
    static bool IsBar(HashSet<int> colors) => colors.SetEquals([BarColor]);

    static bool AfterAMoment(Func<bool> condition)
    {
        // Spaces out the polls, as each one runs a tool or reads the screen.
        Thread.Sleep(100);
        return condition();
    }

    static void AssertRefused(Process process, string cause)
    {
        Assert.True(process.WaitForExit(Patience));
        Assert.Equal(1, process.ExitCode);
        Assert.Contains(cause, Assert.Single(process.StandardError.ReadToEnd().Trim().Split('\n')));
    }
}
