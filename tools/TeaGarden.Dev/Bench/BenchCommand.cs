using System.Diagnostics;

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

    // The choices that the game in the window is published with (see its project); the driver's project makes other ones for
    // headless play.
    static readonly Dictionary<string, string?> PlayersCompilation = new()
    {
        ["DOTNET_TieredPGO"] = "0",
        ["DOTNET_TC_CallCountingDelayMs"] = "100",
        ["DOTNET_TC_CallCountThreshold"] = "1000",
        ["DOTNET_GCGen0MaxBudget"] = "600000", // In hexadecimal, as the runtime reads its variables.
    };

    /// <summary>How to run the program that a type belongs to, compiled as a player's game is.</summary>
    public static ProcessStartInfo ProgramOf<T>(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(T).Assembly.Location, .. args]);
        foreach (var (name, value) in PlayersCompilation)
            start.Environment[name] = value;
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
