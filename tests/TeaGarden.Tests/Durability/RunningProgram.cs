using System.Collections.Concurrent;
using System.Diagnostics;

namespace TeaGarden.Tests;

/// <summary>One of our programs in a process of its own, to be listened to and mistreated.</summary>
sealed class RunningProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly ConcurrentQueue<string> lines = [];
    readonly Process process;

    /// <param name="start">Starts a command with its output redirected; by default with no display.</param>
    public RunningProgram(string name, string[] arguments, Func<string, string[], Process>? start = null)
    {
        // With the signal ignored, a write beyond the limit of RefuseWrites fails as one to a full disk does.
        var program = Path.Combine(AppContext.BaseDirectory, $"{name}.dll");
        process = (start ?? Start)("sh", ["-c", "trap '' XFSZ; exec dotnet \"$@\"", "sh", program, .. arguments]);
        process.OutputDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>How often the tests kill each program: a few times, or as often as TEA_GARDEN_KILLS says.</summary>
    public static int Kills => int.TryParse(Environment.GetEnvironmentVariable("TEA_GARDEN_KILLS"), out var kills) ? kills : 2;

    public IEnumerable<string> Lines => lines;

    public int Id => process.Id;

    /// <summary>Waits for the program to end by itself, and returns its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"It did not end:\n{string.Join('\n', lines.TakeLast(10))}");
        return process.ExitCode;
    }

    /// <summary>The first line that contains the text, once it has been written.</summary>
    public string WaitFor(string text)
    {
        string? Find() => lines.FirstOrDefault(line => line.Contains(text));
        for (var clock = Stopwatch.StartNew(); Find() == null && clock.Elapsed < Patience && !process.HasExited;)
            Thread.Sleep(20);
        if (process.HasExited)
            process.WaitForExit();
        return Find() ?? throw new InvalidOperationException($"Expected \"{text}\" after:\n{string.Join('\n', lines.TakeLast(10))}");
    }

    public void RefuseWrites(bool refuse) =>
        Process.Start("prlimit", ["--pid", $"{process.Id}", refuse ? "--fsize=0:" : "--fsize=unlimited:"]).WaitForExit();

    /// <summary>SIGKILL: the program gets no chance to do anything more.</summary>
    public void Kill()
    {
        Assert.False(process.HasExited, $"It ended by itself:\n{string.Join('\n', lines.TakeLast(10))}");
        Dispose();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Starts a command with its output redirected, as the default does, with at most so many open files.</summary>
    public static Func<string, string[], Process> WithFileLimit(int files) =>
        (program, arguments) => Start("prlimit", [$"--nofile={files}", program, .. arguments]);

    static Process Start(string program, string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })
        ?? throw new InvalidOperationException($"{program} did not start.");
}
