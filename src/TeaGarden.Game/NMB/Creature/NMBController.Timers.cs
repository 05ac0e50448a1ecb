/*
 * Runs the creature's slow clocks as endless routines that wait, act on the record through methods
 * such as SetClean and SetHappy, and wait again. StartCicle begins the idle animation, the
 * movement and these clocks together, and StopCicle halts the movement and the clocks. The routine
 * fields are the handles by which a clock is restarted or stopped.
 */
namespace TeaGarden.Game;

// The slow clocks of a creature's life: teabags, hunger, dirt, gloom and wants.
public sealed partial class NMBController
{
    const int TimerSpreadSeconds = 5;
    const float TeabagScatter = 0.9f;
    const float TeabagDropBelow = 0.1f;

    Routine? teabagTimer;
    Routine? fullTimer;
    Routine? cleanTimer;
    Routine? happyTimer;
    Routine? wantTimer;
    bool isTeabagStop;

    /// <summary>The creature woke up on a seat, and its timers start when it leaves that.</summary>
    bool waitsToLive;

    public void StartCicle()
    {
        Loop("idle");
        StartMoving();
        StartTimers();
    }

    public void StopCicle()
    {
        StopMoving();
        foreach (var timer in new[] { teabagTimer, fullTimer, cleanTimer, happyTimer, wantTimer })
            timer?.Stop();
    }

    /// <summary>
    /// Dirt is tested after the step is applied, so the very step that takes cleanliness below the
    /// limit already costs happiness.
    /// </summary>
    public void StartCleanTimerRoutine() => RestartRoutine(ref cleanTimer, Every(CleanWait, () =>
    {
        SetClean(-DirtPerStep);
        if (isDirty)
            SetHappy(-GloomPerStep);
    }));

    public void StopCleanTimerRoutine() => cleanTimer?.Stop();

    /// <summary>
    /// The delay is a function because it is asked again before each round, which lets a changed
    /// buff or a new random spread count from the next wait on. The first action comes only after a
    /// full wait.
    /// </summary>
    static IEnumerable<Wait> Every(Func<int> seconds, Action action)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds());
            action();
        }
    }

    void StartTimers()
    {
        waitsToLive = false;
        RestartRoutine(ref teabagTimer, CreateTeabag());
        RestartRoutine(ref fullTimer, Every(() => Spread(fullDecreaseSec), GetHungrier));
        StartCleanTimerRoutine();
        RestartRoutine(ref happyTimer, Every(HappyWait, () => SetHappy(-1)));
        // Each creature rolls for wants, but only the one being cared for shows them from here.
        RestartRoutine(ref wantTimer, Every(() => wantTimerSec, () =>
        {
            CheckNmbWants();
            if (IsCaredFor)
                ShowNmbWants();
        }));
    }

    int Spread(int seconds) => App.Random.Range(seconds, seconds + TimerSpreadSeconds);

    int CleanWait() => Eased("clean", cleanDecreaseSec, PlayerData.instance.gardeningStats.CalculateAntiDirtyTimerStats());

    int HappyWait() => Eased("happy", happyDecreaseSec, PlayerData.instance.gardeningStats.CalculateAntiUnhappyTimerStats());

    /// <summary>A well-kept garden lengthens the wait by a percentage.</summary>
    int Eased(string rate, int baseSeconds, float percent)
    {
        // The cast drops the fraction: a spread wait of 62 seconds with a 20 percent buff gives
        // 74.4, so 74.
        var seconds = (int)(Spread(baseSeconds) * (1 + percent / 100));
        if (percent > 0)
            Log.Info($"Gardening buff make {rate}DecreaseSecond {baseSeconds} to {seconds}");
        return seconds;
    }

    IEnumerable<Wait> CreateTeabag()
    {
        isTeabagStop = false;
        yield return Wait.Seconds(App.Random.Range(0f, TimerSpreadSeconds));
        while (true)
        {
            yield return Wait.Seconds(teabagCicleSec);
            var garden = Scene.gardenPanelManager;
            // A round that fails this test is skipped, not made up later. With 20 places in the
            // array, a teabag drops only while at most 18 items lie in the garden.
            if (!isTeabagStop && !isUnhappy && PlayerData.instance.gardenItems.Count < garden.gardenItems.Length - 1)
                garden.PlaceTeabag(Record.DropTeabag(X + App.Random.Range(-TeabagScatter, TeabagScatter), Y - TeabagDropBelow));
        }
    }
}
