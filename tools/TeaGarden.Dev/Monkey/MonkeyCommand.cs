/*
 * Plays the game at random for a number of game minutes on each seed and answers with an exit
 * code: 0 when no run failed, 1 after a fault, 2 for bad arguments. Run reads the options and
 * picks the seeds. A single run is played in this process by Survives; anything more goes to
 * PlayAll, which starts this same program again for each seed through PlayInAProcess. The parent
 * learns of a child's fate only from its exit code and printed lines, so the prefix and the
 * pattern used here must keep matching what a single run prints.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

/// <summary>Lets the monkey loose on one seed, or on many, several at once, each in a process of its own.</summary>
static partial class MonkeyCommand
{
    public const string Arguments = "[--seed N] --minutes M [--runs R] [--parallel P]";

    public static int Run(string[] args)
    {
        // The keys double as the list of accepted names. --seed is left out because it has no
        // default: its absence is what asks for random seeds.
        var options = new Dictionary<string, int> { ["--minutes"] = 5, ["--runs"] = 1, ["--parallel"] = 1 };
        foreach (var pair in args.Chunk(2))
        {
            // An option without a value arrives as a chunk of one and fails the pattern, as the
            // last part of "--runs 3 --seed" does. Since values below 1 are refused, there is at
            // least one seed further on.
            if (pair is not [var name, var text] || !(options.ContainsKey(name) || name == "--seed") || !int.TryParse(text, out var value)
                || value < 1)
            {
                Console.Error.WriteLine($"usage: ./dev monkey {Arguments}");
                return 2;
            }
            options[name] = value;
        }
        // With --seed 7 and --runs 3 the seeds are 7, 8 and 9.
        var (minutes, runs) = (options["--minutes"], options["--runs"]);
        // Without a seed each run gets a new one, so that the proof rests on seeds that nobody has tuned to.
        var seeds = options.TryGetValue("--seed", out var first)
            ? Enumerable.Range(first, runs).ToList()
            : Enumerable.Range(0, runs).Select(_ => Random.Shared.Next(1, int.MaxValue)).ToList();
        // A child is given only --seed and --minutes, so the other two keep their default of 1 and
        // it ends up here. If it went on to PlayAll, each child would start another.
        if (runs == 1 && options["--parallel"] == 1)
            return Survives(seeds[0], minutes) ? 0 : 1;
        return PlayAll(seeds, minutes, options["--parallel"]);
    }

    static bool Survives(int seed, int minutes)
    {
        try
        {
            var (line, places) = Monkey.PlayAndTell(seed, minutes);
            Console.WriteLine(line);
            Console.WriteLine($"{ReachedPrefix}{string.Join(" | ", places)}");
            return true;
        }
        catch (DriverException fault)
        {
            // The stack trace is that of the innermost exception, where the trouble began.
            // Exceptions of other types are not caught: they end the process with a code other
            // than 0.
            Console.Error.WriteLine($"{fault.Message}\n{fault.GetBaseException().StackTrace}\n");
            return false;
        }
    }

    const string ReachedPrefix = "reached: ";

    static int PlayAll(List<int> seeds, int minutes, int parallel)
    {
        Console.WriteLine($"monkey: {seeds.Count} runs of {minutes} game minutes, {parallel} at once, on seeds {string.Join(' ', seeds)}");
        // The runs share these and change them only while holding the gate.
        var (played, faults, places, gate) = (0.0, new List<int>(), new SortedSet<string>(StringComparer.Ordinal), new Lock());
        var playedSeeds = new List<int>();
        using var stopping = new PoliteStop("monkey: stopping; the runs under way end first");
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = parallel }, seed =>
        {
            // The token is not handed to the loop, which would then throw and lose the summary.
            // Seeds not yet begun are passed over here instead, and are left out of the count of
            // seeds played.
            if (stopping.Token.IsCancellationRequested)
                return;
            var (passed, output) = PlayInAProcess(seed, minutes);
            // Held while printing too, so that the lines of one run stay together.
            lock (gate)
            {
                foreach (var line in output)
                {
                    if (line.StartsWith(ReachedPrefix, StringComparison.Ordinal))
                        places.UnionWith(line[ReachedPrefix.Length..].Split(" | "));
                    else
                        Console.WriteLine(line);
                }
                // A failed run counts as well, with the minutes it got through before the fault.
                played += output.Select(line => GameMinutes().Match(line)).Where(match => match.Success)
                    .Sum(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
                playedSeeds.Add(seed);
                if (!passed)
                    faults.Add(seed);
            }
        });
        Console.WriteLine($"places reached: {string.Join(" | ", places)}");
        var failed = faults.Count == 0 ? "" : $" (seeds {string.Join(' ', faults.Order())})";
        Console.WriteLine($"monkey: {played / 60:F1} game hours played on {playedSeeds.Count} seeds, {faults.Count} faults{failed}");
        return faults.Count == 0 ? 0 : 1;
    }

    static (bool Passed, List<string> Output) PlayInAProcess(int seed, int minutes)
    {
        // With dotnet as the running executable, the assembly's path has to come first; what
        // follows it reaches Main as the arguments.
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { typeof(MonkeyCommand).Assembly.Location, "monkey", "--seed", $"{seed}", "--minutes", $"{minutes}" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The monkey did not start.");
        // Both pipes are drained at once. Were they read one after the other, a child that filled
        // the second would wait for its reader, while the parent waited for the child.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        process.WaitForExit();
        output.AddRange(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A process that died without telling of a fault still gets a line that names its seed.
        // That line gives no minutes, so it adds nothing to the hours played.
        if (process.ExitCode != 0 && !output.Any(line => line.Contains("FAILED", StringComparison.Ordinal)))
            output.Add($"seed {seed} FAILED: the monkey's process ended with {process.ExitCode}.");
        return (process.ExitCode == 0, output);
    }

    /// <summary>
    /// Takes 30 from "seed 7 passed after 30 game minutes".
    /// </summary>
    [GeneratedRegex(@"^seed \d+ (?:passed|FAILED).* after ([\d.]+) game minutes")]
    private static partial Regex GameMinutes();
}
