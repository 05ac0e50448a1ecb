using System.Diagnostics;
using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>./dev bench: measures the game with the late save and prints one "name value" line a figure.</summary>
static class BenchCommand
{
    public const string Email = "juniper@example.com";

    const string InWindow = "--in-window";

    static readonly Dictionary<string, Action<string>> Parts = new()
    {
        ["start"] = StartBench.Run,
        ["window"] = folder => RunInOwnProcess("window", folder),
        ["days"] = folder => RunInOwnProcess("days", folder),
        ["headless"] = _ => HeadlessBench.Run(),
        ["backend"] = _ => BackendBench.Run(),
    };

    public static int Run(string[] args)
    {
        if (args is [InWindow, var name, var folder])
        {
            FrameMeter.Play(folder, name == "days" ? LeakBench.Run : WindowBench.Run);
            return 0;
        }
        if (!args.All(Parts.ContainsKey))
        {
            Console.Error.WriteLine($"Usage: ./dev bench [{string.Join('|', Parts.Keys)}…]");
            return 2;
        }
        var save = Directory.CreateTempSubdirectory("tea-garden-bench-");
        try
        {
            SaveCommand.WriteAfter(save.FullName, SignUpLatePlayer);
            foreach (var part in args.Length > 0 ? args : [.. Parts.Keys])
                Parts[part](save.FullName);
            return 0;
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    /// <summary>
    /// How to run the program that a type belongs to with the runtime and heap settings that the player's game has: those of the
    /// game's own program, whichever program it is. The driver's project makes other ones for headless play.
    /// </summary>
    public static ProcessStartInfo ProgramOf<T>(params string[] args)
    {
        var settings = Path.ChangeExtension(typeof(DesktopGame).Assembly.Location, ".runtimeconfig.json");
        var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", settings, typeof(T).Assembly.Location, .. args]);
        foreach (var (variable, value) in NativeHeap.Environment)
            start.Environment[variable] = value;
        return start;
    }

    // By e-mail, since a guest could not sign out and in again.
    static void SignUpLatePlayer(TestGame game)
    {
        game.SignUp(Email);
        Saves.Early(game.Player);
        Saves.Late(game.Player);
        game.Await(game.Player.SaveWithTask());
    }

    // Making the save has compiled much of the game in this process and filled its memory; a player's has done neither.
    static void RunInOwnProcess(string part, string folder)
    {
        using var child = new Process { StartInfo = ProgramOf<TestGame>("bench", InWindow, part, folder) };
        child.Start();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new DriverException($"The run in the window ended with code {child.ExitCode}.");
    }
}
