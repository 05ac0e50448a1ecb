using System.Diagnostics;

namespace TeaGarden.Dev;

/// <summary>Plays the late save in the real window: every screen's first opening, then the busiest scenes.</summary>
sealed class WindowBench(TestGame game, FrameMeter meter)
{
    const float SceneSeconds = 10;
    const float OpeningSeconds = 0.75f;
    const int Gates = 6;

    // Half a second of a scene, then a quarter of the floor: close enough that both see the same load on a busy machine.
    static readonly (int Game, int Bare) FramesInRun = (30, 15);

    readonly DrawList floor = Floor.Build(game.App.Content);
    // The longest frame of each opening.
    readonly Dictionary<string, FrameCost> hitches = [];
    readonly Dictionary<string, List<FrameCost>> scenes = [];
    readonly Dictionary<string, FrameMeter.Run> floors = [];
    readonly Dictionary<string, double> coresBusy = [];
    // The frames of the loading screen's fade into the garden.
    List<FrameCost> afterLoading = [];

    public static void Run(TestGame game, FrameMeter meter) => new WindowBench(game, meter).Play();

    void Play()
    {
        EnterGarden();
        foreach (var (name, open) in Tour.Screens)
        {
            Open(name, () => open(game));
            Tour.ReturnToGarden(game);
        }
        Garden();
        Shop();
        Cafe();
        Bird();
        PrintFrames();
        using (var process = Process.GetCurrentProcess())
            Figures.Print("rss_mb", Math.Round(process.PeakWorkingSet64 / Figures.Megabyte));
    }

    void EnterGarden()
    {
        var loading = SceneMediator.instance.loadingScreen;
        var isFading = false;
        loading.loadingDone.AddListener(() => isFading = true);
        game.WaitUntil(() => game.IsShown("welcome/start"));
        game.Wait(1);
        // The scene is built in one frame behind the loading screen. That is no hitch in play, so it is a figure of its own.
        var frames = meter.Record(() =>
        {
            game.Tap("welcome/start");
            game.WaitUntil(() => isFading);
        });
        Figures.Print("loading_longest_frame_ms", frames.Max(frame => frame.WholeMs));
        var fading = meter.Record(() => game.WaitUntil(() => !game.IsLoading));
        var settling = meter.Record(() => game.Wait(OpeningSeconds));
        hitches["garden"] = fading.Concat(settling).MaxBy(frame => frame.WholeMs);
        // The frame that hides the screen opens what waited for it to go, such as the daily gifts: that is a screen's opening.
        afterLoading = fading[..^1];
        Open("daily_gifts", game.ClearDailyPopups);
        Tour.ReturnToGarden(game);
    }

    void Garden()
    {
        game.PanTo(0);
        Measure("garden", () => game.Wait(SceneSeconds));
    }

    void Shop()
    {
        game.OpenShop("item");
        Measure("shop", () => KeepAt(() =>
        {
            game.Drag(new Vector2(540, 1500), new Vector2(540, 800), seconds: 1);
            game.Drag(new Vector2(540, 800), new Vector2(540, 1500), seconds: 1);
        }));
        game.CloseShop();
    }

    void Cafe()
    {
        Open("cafe", () => game.OpenCafeDay(Tour.LastStage));
        // A thief may take a seat before it fills, and orders nothing; the barista drives it off.
        Hurry(() => game.WaitUntil(() => game.Cafe.customers.All(customer => customer.order.IsActive || customer.IsThief()), seconds: 60));
        var end = game.App.Time.RealNow + 2 * SceneSeconds;
        // A minigame that has just opened covers the button that closes the day, so the barista wins it first.
        var isPlayingMinigame = () => Array.Exists(game.Cafe.toppings, jar => jar.minigame.IsActive);
        Measure("cafe", () => new Barista(game).WorkUntil(() => game.App.Time.RealNow > end && !isPlayingMinigame()));
        hitches["cafe_day"] = scenes["cafe"].MaxBy(frame => frame.WholeMs); // The minigames first open in the course of it.
        Open("summary", game.CloseCafeEarly);
        game.CloseSummary();
        Tour.ReturnToGarden(game);
    }

    void Bird()
    {
        game.PrepareFlight();
        Open("flight", game.TakeOff, seconds: 0);
        Measure("bird", () => game.FlyGates(Gates));
        Open("flight_result", game.Land);
    }

    void Open(string screen, Action open, float seconds = OpeningSeconds) => hitches[screen] = meter.Record(() =>
    {
        open();
        game.Wait(seconds);
    }).MaxBy(frame => frame.WholeMs);

    // Each scene is compared with the floor taken in between its own frames.
    void Measure(string scene, Action play)
    {
        var (played, bare) = meter.RecordBeside(floor, FramesInRun, play);
        (scenes[scene], floors[scene]) = (played.Frames, bare);
        coresBusy[scene] = played.CoresBusy / bare.CoresBusy;
    }

    void KeepAt(Action step)
    {
        for (var end = game.App.Time.RealNow + SceneSeconds; game.App.Time.RealNow < end;)
            step();
    }

    void Hurry(Action play)
    {
        meter.IsHurried = true;
        play();
        meter.IsHurried = false;
    }

    void PrintFrames()
    {
        Figures.Print("floor_ms", floors.Values.SelectMany(run => run.Frames).Select(frame => frame.WholeMs).Median());
        PrintEach("frame_{0}_ms", (_, frames) => frames.Select(frame => frame.WholeMs).Median());
        Figures.Print("frame_ratio", PrintEach("frame_ratio_{0}", (scene, frames) =>
            frames.Select(frame => frame.WholeMs).Median() / floors[scene].Frames.Select(frame => frame.WholeMs).Median()));
        foreach (var (scene, ratio) in coresBusy)
            Figures.Print($"cpu_ratio_{scene}", ratio);
        Figures.Print("cpu_ratio", coresBusy["garden"]);
        PrintEach("update_{0}_median_ms", (_, frames) => frames.Select(frame => frame.UpdateMs).Median());
        PrintEach("draw_calls_{0}", (_, frames) => frames.Select(frame => (double)frame.DrawCalls).Median());
        Figures.Print("update_p99_ms", PrintEach("update_{0}_p99_ms", (_, frames) => frames.Select(frame => frame.UpdateMs).Percentile(99)));
        foreach (var (screen, longest) in hitches)
            Figures.Print($"hitch_{screen}_ms", longest.WholeMs);
        var (worstScreen, worst) = hitches.MaxBy(hitch => hitch.Value.WholeMs);
        Figures.Print("hitch_screen", worstScreen);
        Figures.Print("hitch_ms", worst.WholeMs);
        // Where the longest frame went: the game's update, the drawing with its uploads, and the present with the wait for the GPU.
        Figures.Print("hitch_update_ms", worst.UpdateMs);
        Figures.Print("hitch_draw_ms", worst.DrawnMs - worst.UpdateMs);
        Figures.Print("hitch_present_ms", worst.WholeMs - worst.DrawnMs);
        Figures.Print("hitch_collector_ms", worst.CollectorMs);
        PrintAfterLoading();
        Figures.Print("alloc_mean_bytes_per_frame", Math.Round(scenes["garden"].Average(frame => frame.Bytes)));
        Figures.Print("alloc_bytes_per_frame", scenes["garden"].Select(frame => frame.Bytes).Median());
    }

    // Whether what the loading screen uncovers shows whole: the most quads with nothing painted in a frame, in how many frames.
    void PrintAfterLoading()
    {
        Figures.Print("after_loading_unpainted", afterLoading.Max(frame => frame.Unpainted));
        Figures.Print("after_loading_unpainted_frames", afterLoading.Count(frame => frame.Unpainted > 0));
        Figures.Print("after_loading_longest_frame_ms", afterLoading.Max(frame => frame.WholeMs));
    }

    /// <summary>Prints a figure of every scene, and returns the worst.</summary>
    double PrintEach(string nameFormat, Func<string, List<FrameCost>, double> figure)
    {
        foreach (var (scene, frames) in scenes)
            Figures.Print(string.Format(nameFormat, scene), figure(scene, frames));
        return scenes.Max(scene => figure(scene.Key, scene.Value));
    }
}
