using System.Buffers.Binary;
using System.Diagnostics;

namespace TeaGarden.Tests;

/// <summary>An X server of a test's own, on which it can run programs and read the pixels.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly List<Process> processes = [];
    readonly string name = "";

    public VirtualDisplay(int width = 1400, int height = 1200)
    {
        (Width, Height) = (width, height);
        var server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", Folder, "-nocursor", "-noreset");
        name = ":" + server.StandardOutput.ReadLine();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A scratch folder that goes with the display.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("teagarden-").FullName;

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = name;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("WAYLAND_DISPLAY");
        processes.Add(Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start."));
        return processes[^1];
    }

    public string Xdotool(string command) => Start("xdotool", command.Split(' ')).StandardOutput.ReadToEnd().Trim();

    /// <summary>The distinct colours, as 0xRRGGBB, in a piece of the display.</summary>
    public HashSet<int> Colors(int left, int top, int width, int height)
    {
        // The server mirrors its screen to a file whose last bytes are the rows of pixels.
        var pixels = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"))[^(Width * Height * 4)..];
        return
        [
            .. from y in Enumerable.Range(top, height)
               from x in Enumerable.Range(left, width)
               select BinaryPrimitives.ReadInt32LittleEndian(pixels.AsSpan((y * Width + x) * 4)) & 0xFFFFFF,
        ];
    }

    /// <summary>Asks a process to end, as a system that shuts down would.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(processes))
        {
            Terminate(process);
            process.Dispose();
        }
        Directory.Delete(Folder, recursive: true);
    }
}
