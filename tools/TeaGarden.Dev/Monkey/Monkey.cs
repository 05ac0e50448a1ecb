namespace TeaGarden.Dev;

/// <summary>Plays at random, on a device to which everything happens, and stops at the first fault. A seed replays exactly.</summary>
public sealed partial class Monkey
{
    const int ReportedActions = 30;
    const int ActionsBetweenAudits = 10;
    const float MeanSecondsBetweenWaysOut = 45;

    static readonly float[] FrameRates = [60, 30, 24, 20];

    static readonly (string Name, Action<PlayerData>? Save)[] Starts =
        [("the late save", (Action<PlayerData>)Saves.Early + Saves.Late), ("a new account", null), ("the early save", Saves.Early)];

    /// <summary>What the game rightly logs when a password is wrong, a coupon unknown or the network away.</summary>
    public static readonly string[] FairComplaints =
    [
        "Network disconnected.", "The server cannot be reached.", "Connection refused.", "Failed to fetch documents!",
        "UserCancelled", "Fail to purchase product.",
        "This is not an e-mail address.", "A password needs at least", "The e-mail address or the password is wrong.",
        "This sign-in already belongs to another account.", "Too many new accounts from this address.",
    ];

    readonly TestGame game;
    readonly Random random;
    readonly (int Weight, Action Do)[] repertoire;
    readonly List<string> actions = [];
    double earlierRunsSeconds;

    /// <summary>Takes over a game that has been launched.</summary>
    public Monkey(TestGame game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        game.Log.Allow(FairComplaints);
        var badLuck = random.Pick([1, 1, 5]);
        repertoire =
        [
            (1100, TapControl), (120, DoubleTap), (80, TapTwoControls), (40, TapAnywhere), (200, DragSomething), (30, Rub), (50, Scroll),
            (300, () => _ = FollowTheHint() || MakeTea()), (20, HoldAndLetGo), (50, Idle), (6, PressBack), (60, () => game.Draw()),
            (8 * badLuck, LoseFocus), (3 * badLuck, LoseNetwork), (6 * badLuck, MoveClock), (8 * badLuck, ReloadDocument), (3, PostMail),
            (badLuck, Restart), (3 * badLuck, SignOutAndBackIn),
        ];
    }

    double Seconds => earlierRunsSeconds + game.App.Time.RealNow;

    /// <summary>Plays from the start, language and frame rate that the seed picks, and sums the run up in a line.</summary>
    /// <exception cref="DriverException">The game has a fault; the message has the seed and the last actions.</exception>
    public static string Play(int seed, float minutes) => PlayAndTell(seed, minutes).Line;

    /// <summary>As <see cref="Play"/>, and also names the places that the run reached and what befell the device there.</summary>
    public static (string Line, SortedSet<string> Places) PlayAndTell(int seed, float minutes)
    {
        var (start, save) = Starts[seed % Starts.Length];
        using var game = new TestGame(seed, seed / Starts.Length % 2 == 0 ? Locale.EN : Locale.KR)
        {
            Settings = new GameSettings { Phase = Phase.LOCAL, LinkEmail = $"monkey{seed}@example.com", LinkPassword = AccountSteps.Password },
        }.Launch();
        game.FrameSeconds = 1 / FrameRates[seed % FrameRates.Length];
        var monkey = new Monkey(game, seed);
        try
        {
            if (save != null)
                game.SignInAsGuest(save).EnterGarden();
            monkey.PlayFor(minutes * 60);
        }
        catch (Exception fault)
        {
            var last = string.Join("\n", monkey.actions.TakeLast(ReportedActions));
            throw new DriverException($"seed {seed} FAILED, from {start}, after {monkey.Seconds / 60:F1} game minutes: {fault.Message}\n{last}",
                fault);
        }
        var line = $"seed {seed} passed, from {start}, after {monkey.Seconds / 60:F1} game minutes: {monkey.actions.Count} actions on "
            + $"{monkey.uses.Count} controls, ending with {game.Player.gold} gold, trace {HashUtils.Md5(string.Concat(monkey.actions))[..8]}";
        return (line, monkey.places);
    }

    void PlayFor(float seconds)
    {
        var end = Seconds + seconds;
        while (Seconds < end)
        {
            var stop = Math.Min(end, Seconds + random.Range(0, 2 * MeanSecondsBetweenWaysOut));
            for (var count = 1; Seconds < stop; count++)
            {
                Act(PickWeighted(repertoire, entry => entry.Weight).Do);
                if (count % ActionsBetweenAudits == 0)
                    PlayerAudit.CheckDocument(game.Player);
            }
            FindTheGarden();
            Act(GoSomewhere);
        }
    }

    void Act(Action action)
    {
        action();
        // Half the time the next action comes before whatever this one opened has settled.
        game.Wait(random.Range(0, random.Next(2) == 0 ? 0.15f : 0.9f) + game.FrameSeconds);
        if (game.App.QuitRequested)
            Relaunch();
        if (networkReturnsAt < Seconds)
            RestoreNetwork();
        PlayerAudit.CheckBalances(game.Player);
    }

    void Note(string action) => actions.Add($"{Seconds,9:F2}  {action}");

    T PickWeighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var left = random.NextDouble() * choices.Sum(weightOf);
        return choices.FirstOrDefault(choice => (left -= weightOf(choice)) < 0, choices[^1]);
    }
}
