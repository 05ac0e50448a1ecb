namespace TeaGarden.Dev;

/// <summary>Visits every screen, then works many cafe days with a sign-out after each, and watches the memory.</summary>
static class LeakBench
{
    // The growth is that of the twenty days which follow these, in which the caches are still filling.
    const int SettlingDays = 5;
    const int CountedDays = 20;

    public static void Run(TestGame game, FrameMeter meter)
    {
        (meter.IsHurried, game.FrameSeconds) = (true, 1 / 30f);
        game.EnterGarden();
        foreach (var (_, open) in Tour.Screens)
        {
            Tour.ReturnToGarden(game);
            open(game);
        }
        var settled = MemoryAfter(game, SettlingDays);
        var last = MemoryAfter(game, CountedDays);
        Figures.Print("rss_after_days_mb", Math.Round(last.Rss));
        Figures.Print("rss_growth_mb", Math.Round(last.Rss - settled.Rss));
        Figures.Print("heap_growth_mb", last.Heap - settled.Heap);
    }

    static (double Rss, double Heap) MemoryAfter(TestGame game, int days)
    {
        for (var day = 0; day < days; day++)
        {
            Tour.ReturnToGarden(game);
            Tour.WorkADay(game);
            game.SignOut();
            game.SignIn(BenchCommand.Email);
            game.EnterGarden();
        }
        return (Environment.WorkingSet / Figures.Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Figures.Megabyte);
    }
}
