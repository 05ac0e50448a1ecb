using TeaGarden.Desktop;

namespace TeaGarden.Dev;

/// <summary>Visits every screen, then works many cafe days with a sign-out after each, and watches the memory.</summary>
static class LeakBench
{
    // The growth is that of the twenty days which follow these, in which the caches are still filling.
    const int SettlingDays = 5;
    const int CountedDays = 20;

    // The raster cache lets go of what the last scene showed at its sweeps, which come every 60 drawn frames. Read before they
    // have, the textures still held for the cafe moved the reading by up to 10 MB either way.
    const float SweepsSeconds = 4;

    public static void Run(TestGame game, FrameMeter meter)
    {
        (meter.IsHurried, game.FrameSeconds) = (true, 1 / 30f);
        game.EnterGarden();
        foreach (var (_, open) in Tour.Screens)
        {
            Tour.ReturnToGarden(game);
            open(game);
        }
        var settled = MemoryAfter(game, meter, SettlingDays);
        var last = MemoryAfter(game, meter, CountedDays);
        Figures.Print("rss_after_days_mb", Math.Round(last.Rss));
        Figures.Print("rss_growth_mb", Math.Round(last.Rss - settled.Rss));
        Figures.Print("rss_growth_uncollected_mb", Math.Round(last.Uncollected - settled.Uncollected));
        Figures.Print("heap_growth_mb", last.Heap - settled.Heap);
    }

    /// <summary>
    /// The process's size once the collector has run the finalisers and handed back its free room, and the native heap its free
    /// pages, and its size as it was found. Found as it is, it moves by 5 to 15 MB with where the reading falls in the collector's
    /// cycle, which hides what is kept. Both are read once the garden's pictures are painted, since those still being painted hold
    /// their bitmaps and parsed drawings, and once the cache has let go of the last scene's.
    /// </summary>
    static (double Rss, double Uncollected, double Heap) MemoryAfter(TestGame game, FrameMeter meter, int days)
    {
        for (var day = 0; day < days; day++)
        {
            Tour.ReturnToGarden(game);
            Tour.WorkADay(game);
            game.SignOut();
            game.SignIn(BenchCommand.Email);
            game.EnterGarden();
        }
        meter.IsHurried = false;
        game.Wait(SweepsSeconds);
        game.WaitUntil(() => meter.IsCalm);
        meter.IsHurried = true;
        var uncollected = Environment.WorkingSet;
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        return (Environment.WorkingSet / Figures.Megabyte, uncollected / Figures.Megabyte, heap / Figures.Megabyte);
    }
}
