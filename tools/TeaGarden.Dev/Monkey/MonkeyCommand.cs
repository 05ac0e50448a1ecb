namespace TeaGarden.Dev;

/// <summary>Lets the monkey loose on one seed, or on several running.</summary>
static class MonkeyCommand
{
    public const string Arguments = "--seed N --minutes M [--runs R]";

    public static int Run(string[] args)
    {
        var options = new Dictionary<string, int> { ["--seed"] = 1, ["--minutes"] = 5, ["--runs"] = 1 };
        foreach (var pair in args.Chunk(2))
        {
            if (pair is not [var name, var text] || !options.ContainsKey(name) || !int.TryParse(text, out var value) || value < 1)
            {
                Console.Error.WriteLine($"usage: ./dev monkey {Arguments}");
                return 2;
            }
            options[name] = value;
        }
        var faults = Enumerable.Range(options["--seed"], options["--runs"]).Count(seed => !Survives(seed, options["--minutes"]));
        return faults == 0 ? 0 : 1;
    }

    static bool Survives(int seed, int minutes)
    {
        try
        {
            Console.WriteLine(Monkey.Play(seed, minutes));
            return true;
        }
        catch (DriverException fault)
        {
            Console.Error.WriteLine($"{fault.Message}\n{fault.GetBaseException().StackTrace}\n");
            return false;
        }
    }
}
