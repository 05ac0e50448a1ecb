using System.Diagnostics;

namespace TeaGarden.Dev;

/// <summary>Game seconds to a real second without a window, at sixty frames to the game second and with the driver's own work.</summary>
static class HeadlessBench
{
    const float GardenSeconds = 600;
    const int CafeDays = 4;

    public static void Run()
    {
        using var game = TestGame.InGarden(Saves.Late);
        var garden = Speed(game, () => game.Wait(GardenSeconds));
        var cafe = Speed(game, () =>
        {
            for (var day = 0; day < CafeDays; day++)
                Tour.WorkADay(game);
        });
        Figures.Print("headless_garden_speed", garden);
        Figures.Print("headless_cafe_speed", cafe);
        Figures.Print("headless_speed", Math.Min(garden, cafe));
    }

    static double Speed(TestGame game, Action play)
    {
        var (start, watch) = (game.App.Time.RealNow, Stopwatch.StartNew());
        play();
        return Math.Round((game.App.Time.RealNow - start) / watch.Elapsed.TotalSeconds);
    }
}
