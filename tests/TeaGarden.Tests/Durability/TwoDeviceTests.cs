namespace TeaGarden.Tests;

/// <summary>
/// One e-mail account on two devices, round after round: the displaced one plays and buys on, one device's clock is hours off, the
/// backend is cut and restored, and both restart in either order.
/// </summary>
public sealed class TwoDeviceTests : IDisposable
{
    const string Email = "juniper@mossock.example";
    const string SetAside = "progressSetAside";
    // Enough for every purchase of a long run: a popup that asks for more would stop it.
    const int Candy = 10_000_000;

    readonly int seed = Random.Shared.Next();
    readonly Random random;
    readonly TestBackend backend = new(TestApp.NewClock(TestApp.Epoch));
    readonly List<TestGame> devices = [];

    /// <summary>Every wallet that the cloud copy has been seen to hold. Play that the cloud never had must not vanish unannounced.</summary>
    readonly HashSet<(int Gold, int Candy)> acknowledged = [];
    string cloudPath = "";

    public TwoDeviceTests() => random = new(seed);

    /// <summary>How many rounds: a few, or as many as TEA_GARDEN_ACCOUNT_ROUNDS says.</summary>
    static int Rounds => int.TryParse(Environment.GetEnvironmentVariable("TEA_GARDEN_ACCOUNT_ROUNDS"), out var rounds) ? rounds : 3;

    [Fact]
    public void Each_restart_loads_one_whole_copy_and_the_later_sign_in_is_never_overwritten()
    {
        TestContext.Current.TestOutputHelper?.WriteLine($"seed {seed}, {Rounds} rounds");
        var skewed = random.Next(2);
        var skew = TimeSpan.FromHours(random.Next(1, 13) * (random.Next(2) == 0 ? -1 : 1));
        var (earlier, later) = (Device(0, skewed == 0 ? skew : default), Device(1, skewed == 1 ? skew : default));
        earlier.Launch().SignUp(Email);
        Saves.Early(earlier.Player);
        earlier.Player.dia = Candy;
        earlier.Await(earlier.Player.SaveWithTask());
        earlier.EnterGarden();
        cloudPath = earlier.DocumentPath;
        later.Launch().SignIn(Email);
        later.EnterGarden();
        var (holder, displaced) = (later, earlier);
        var setAside = 0;

        for (var round = 0; round < Rounds; round++)
        {
            Settle(displaced);
            Buy(holder, random.Next(3));
            if (random.Next(2) == 0)
                holder.Await(holder.Player.SaveWithTask());
            holder.Wait(1.2f);
            Observe();
            Buy(displaced, random.Next(3));
            CutTheBackend();

            var (first, second) = random.Next(2) == 0 ? (holder, displaced) : (displaced, holder);
            Restart(first, ownCopyWins: first == holder, ref setAside);
            Buy(first, random.Next(1, 3));
            first.Await(first.Player.SaveWithTask());
            var claimed = Wallet(first.CloudCopy());
            Observe();
            Settle(second);
            Buy(second, random.Next(2));

            Assert.Equal(claimed, Restart(second, ownCopyWins: false, ref setAside));
            first.Synchronize();
            Assert.Equal(claimed, Wallet(second.CloudCopy()));
            (holder, displaced) = (second, first);
        }
        TestContext.Current.TestOutputHelper?.WriteLine($"{Rounds} rounds, {2 * Rounds} restarts, {setAside} copies set aside");
    }

    public void Dispose()
    {
        foreach (var device in devices)
            device.Dispose();
        backend.Dispose();
    }

    TestGame Device(int index, TimeSpan skew)
    {
        var device = new TestGame(seed: index + 1, clock: TestApp.NewClock(TestApp.Epoch + skew), backend: backend);
        device.Log.Allow("set aside", "Network disconnected.", "Fail to save the player document");
        devices.Add(device);
        return device;
    }

    static (int Gold, int Candy) Wallet(PlayerDataStore document) => (document.gold, document.dia);

    /// <summary>Closes the notice of a displaced run, so that it can play on, as a player who ignores it would.</summary>
    static void Settle(TestGame game)
    {
        game.Synchronize();
        Clear(game);
    }

    /// <summary>Takes what the garden made while away, and closes a popup, as a player does before going on.</summary>
    static void Clear(TestGame game)
    {
        if (game.IsShown("alarm"))
            game.Tap("alarm/close");
        if (game.IsShown("away"))
            game.Tap("away/receive");
    }

    void Observe()
    {
        if (backend.Read(cloudPath) is { } json)
            acknowledged.Add(Wallet(JsonUtils.FromJson<PlayerDataStore>(json)!));
    }

    void Buy(TestGame game, int times)
    {
        if (times == 0)
            return;
        Clear(game);
        game.Tap("moreCandy");
        game.Wait(1);
        // The notice that another device has signed in may come at any moment; a player closes it and goes on.
        for (var time = 0; time < times; time++)
        {
            Clear(game);
            game.Buy("gold_1");
            Observe();
        }
        Clear(game);
        game.CloseShop();
        Observe();
    }

    void CutTheBackend()
    {
        backend.Stop();
        foreach (var device in devices)
            device.Wait(random.Next(1, 4));
        backend.Start();
        foreach (var device in devices)
        {
            device.WaitUntil(() => !device.IsShown("network"), seconds: 10);
            Observe();
        }
    }

    /// <summary>
    /// Quits and starts again. The game loads its own copy or the cloud's, whole. If its own loses while it holds what the cloud never
    /// had, that is set aside in a file and the player is told; whatever is set aside is the copy that lost.
    /// </summary>
    (int Gold, int Candy) Restart(TestGame game, bool ownCopyWins, ref int setAside)
    {
        var key = game.DeviceCopyKey;
        game.Quit();
        var own = Wallet(Assert.IsType<PlayerDataStoreAtLocal>(JsonUtils.FromJson<PlayerDataStoreAtLocal>($"{game.Store.Get(key)}")).player);
        var cloud = Wallet(JsonUtils.FromJson<PlayerDataStore>(backend.Read(key.Replace("PLAYER_DATA_", "playerData/"))!)!);
        var before = SetAsideFiles(game);

        game.Launch();
        var told = game.Says(SetAside);
        if (told)
            game.Tap("alarm/close");
        game.EnterGarden();

        var loaded = Wallet(game.Player.CreatePlayerDataStore()!);
        Assert.Equal(ownCopyWins ? own : cloud, loaded);
        var kept = SetAsideFiles(game).Except(before).ToList();
        Assert.Equal(told, kept.Count == 1);
        if (!ownCopyWins && !acknowledged.Contains(own))
            Assert.True(told, $"The device's {own} was dropped for the cloud's {cloud} without a word.");
        if (kept is [var file])
            Assert.Equal((false, own), (ownCopyWins, Wallet(JsonUtils.FromJson<PlayerDataStoreAtLocal>(File.ReadAllText(file))!.player)));
        setAside += kept.Count;
        Observe();
        return loaded;
    }

    static string[] SetAsideFiles(TestGame game)
    {
        var folder = Path.Join(game.DataFolder, SetAsideProgress.FolderName);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }
}
