/*
 * Hands the arguments after the first to the command that the first one names, and returns that
 * command's result as the exit code. The same table serves the lookup in Main and the list that
 * PrintUsage writes, so an entry added there can be both run and found.
 */
namespace TeaGarden.Dev;

/// <summary>The developer's commands, run as ./dev NAME.</summary>
static class Program
{
    /// <summary>
    /// The entry for help may refer to the table it stands in, because its lambda reads the field
    /// only when it is run.
    /// </summary>
    static readonly Command[] Commands =
    [
        new("bench", "[PART…]", "measures speed and memory, one figure a line", BenchCommand.Run),
        new("shots", "DIR [NAME…]", "plays to every screen and saves it in both languages", ShotsCommand.Run),
        new("sheet", "DIR [WORD…]", "paints contact sheets of the images and rigs", SheetCommand.Run),
        new("save", "early|late DIR", "makes a signed-in data folder for ./play --data DIR", SaveCommand.Run),
        new("monkey", MonkeyCommand.Arguments, "plays at random for M game minutes and stops at a fault", MonkeyCommand.Run),
        new("kills", KillsCommand.Arguments, "kills the real game and the lone backend N times each, and sums up the harm", KillsCommand.Run),
        new("bundle", BundleCommand.Arguments, "publishes the game for a Mac as an application bundle in DIR", BundleCommand.Run),
        new("icons", "", "paints the game's icon into the files that Windows and macOS show it from", IconsCommand.Run),
        new("campaign", "--seed N | --seeds A-B", "lets a bot play from a new account to the story's end; over seeds, prints the balance",
            CampaignCommand.Run),
        new("help", "", "lists these commands", _ => PrintUsage(Console.Out, exitCode: 0)),
    ];

    /// <summary>
    /// Without arguments the name sought is null and no command matches; the ?. then skips
    /// args[1..] too, which would throw on an empty array.
    /// </summary>
    static int Main(string[] args) =>
        Commands.FirstOrDefault(command => command.Name == args.FirstOrDefault())?.Run(args[1..]) ?? PrintUsage(Console.Error, exitCode: 2);

    /// <summary>
    /// Asked for, the list goes to standard output with 0; after a mistake it goes to standard
    /// error with 2.
    /// </summary>
    static int PrintUsage(TextWriter output, int exitCode)
    {
        foreach (var command in Commands)
            output.WriteLine($"./dev {$"{command.Name} {command.Arguments}",-40} {command.Summary}");
        return exitCode;
    }
}
