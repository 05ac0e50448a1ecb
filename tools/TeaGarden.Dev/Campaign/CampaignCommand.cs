namespace TeaGarden.Dev;

/// <summary>Plays the whole story on one seed and prints its milestones.</summary>
static class CampaignCommand
{
    public static int Run(string[] args)
    {
        if (args is not ["--seed", var text] || !int.TryParse(text, out var seed))
        {
            Console.Error.WriteLine("usage: ./dev campaign --seed N");
            return 2;
        }
        try
        {
            Campaign.PlayFromTitle(seed, Console.Out);
            Console.WriteLine("campaign complete");
            return 0;
        }
        catch (DriverException fault)
        {
            Console.Error.WriteLine($"campaign failed on seed {seed}: {fault}");
            return 1;
        }
    }
}
