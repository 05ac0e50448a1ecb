/*
 * Kills the game and the backend side by side and turns their summed faults into the exit code.
 * Well-formed --play arguments go straight to KillTarget instead. Otherwise BackendKills runs on a
 * task while GameKills holds the calling thread; both share a temporary folder and one stop token.
 */
namespace TeaGarden.Dev;

/// <summary>Kills the real game and the lone backend at random moments, restarts them, and sums up what the kills harmed.</summary>
static class KillsCommand
{
    public const string Arguments = "N [--games G]";
    const int DefaultGames = 4;

    public static int Run(string[] args)
    {
        if (args is ["--play", var folder, var portText, var moment, var seedText] && int.TryParse(seedText, out var seed)
            && int.TryParse(portText, out var port))
            return KillTarget.Run(folder, port, moment, seed);
        var games = DefaultGames;
        var isUnderstood = args switch
        {
            [_] => true,
            [_, "--games", var text] => int.TryParse(text, out games) && games > 0,
            _ => false,
        };
        // Empty args already fail the switch, so args[0] is not read from an empty array.
        if (!isUnderstood || !int.TryParse(args[0], out var kills) || kills < 1)
        {
            Console.Error.WriteLine($"usage: ./dev kills {Arguments}");
            return 2;
        }
        var root = Directory.CreateTempSubdirectory("tea-garden-kills-").FullName;
        using var stopping = new PoliteStop("kills: stopping; those under way end first");
        try
        {
            var backend = Task.Run(() => new BackendKills(Path.Combine(root, "backend")).Run(kills, stopping.Token));
            var game = new GameKills(root, games).Run(kills, stopping.Token);
            var backendFaults = backend.GetAwaiter().GetResult();
            // Faults on either side give 1, which stays distinct from the 2 for bad usage.
            return game + backendFaults == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
