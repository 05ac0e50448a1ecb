/*
 * Turns the arguments into a list of seeds, plays a campaign for each and reports through the exit
 * code: 0 when all finish, 1 when a campaign fails and 2 for bad arguments. A single seed writes
 * its milestones to standard output as it goes. A range plays in parallel and silently, then
 * prints one table, which needs every seed to have finished.
 */
namespace TeaGarden.Dev;

/// <summary>Plays the whole story on one seed and prints its milestones, or on a range of seeds and prints the balance table.</summary>
static class CampaignCommand
{
    const string Usage = "usage: ./dev campaign --seed N | --seeds A-B";

    public static int Run(string[] args)
    {
        // "3-5" becomes Range(3, 3), that is 3, 4 and 5. A reversed range, a negative bound or
        // anything unreadable falls through to the empty list and the usage line.
        var seeds = args switch
        {
            ["--seed", var text] when int.TryParse(text, out var seed) => [seed],
            ["--seeds", var text] when text.Split('-') is [var first, var last]
                && int.TryParse(first, out var low) && int.TryParse(last, out var high) && low <= high
                => Enumerable.Range(low, high - low + 1),
            _ => [],
        };
        if (!seeds.Any())
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        try
        {
            if (args[0] == "--seed")
                Play(seeds.Single(), Console.Out);
            else
                PrintTable([.. seeds]);
            Console.WriteLine("campaign complete");
            return 0;
        }
        catch (AggregateException faults) when (faults.InnerExceptions.All(fault => fault is DriverException))
        {
            foreach (var fault in faults.InnerExceptions)
                Console.Error.WriteLine($"campaign failed {fault.Message}");
            return 1;
        }
        catch (DriverException fault)
        {
            Console.Error.WriteLine($"campaign failed {fault.Message}");
            return 1;
        }
    }

    static Diary Play(int seed, TextWriter output)
    {
        try
        {
            return Campaign.PlayFromTitle(seed, output);
        }
        catch (DriverException fault)
        {
            // Adds the seed, without which a failure in a parallel run could not be replayed.
            throw new DriverException($"on seed {seed}: {fault}", fault);
        }
    }

    /// <summary>Plays the seeds side by side, each on a core of its own, and prints the table as docs/CONTENT.md has it.</summary>
    static void PrintTable(int[] seeds)
    {
        var diaries = new Diary[seeds.Length];
        // Half the processors, but at least one: 8 give 4, and 1 gives 1.
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, seeds.Length, cores, index =>
        {
            // Each run fills only its own slot, so no lock is needed and the diaries stay in the
            // order of the seeds.
            diaries[index] = Play(seeds[index], TextWriter.Null);
            Console.Error.WriteLine($"seed {seeds[index]}: {diaries[index].Day} days");
        });
        using var game = TestGame.AtTitle(locale: Locale.EN);
        foreach (var line in BalanceTable.Lines(game, diaries))
            Console.WriteLine(line);
    }
}
