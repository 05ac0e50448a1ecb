namespace TeaGarden.Dev;

/// <summary>Visits every screen, then works many cafe days with a sign-out after each, and watches the memory.</summary>
static class LeakBench
{
    const int Days = 20;

    // Until then the caches are still filling.
    const int FirstCountedDay = 5;

    public static void Run(TestGame game, FrameMeter meter)
    {
        (meter.IsHurried, game.FrameSeconds) = (true, 1 / 30f);
        game.EnterGarden();
        foreach (var (_, open) in Tour.Screens)
        {
            Tour.ReturnToGarden(game);
            open(game);
        }
        var after = Enumerable.Range(1, Days).Select(_ => MemoryAfterADay(game)).ToList();
        var (first, last) = (after[FirstCountedDay - 1], after[^1]);
        Figures.Print("rss_after_days_mb", Math.Round(last.Rss));
        Figures.Print("rss_growth_mb", Math.Round(last.Rss - first.Rss));
        Figures.Print("heap_growth_mb", last.Heap - first.Heap);
    }

    static (double Rss, double Heap) MemoryAfterADay(TestGame game)
    {
        Tour.ReturnToGarden(game);
        Tour.WorkADay(game);
        game.SignOut();
        game.SignIn(BenchCommand.Email);
        game.EnterGarden();
        return (Environment.WorkingSet / Figures.Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Figures.Megabyte);
    }
}
