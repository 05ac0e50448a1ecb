using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Tests;

/// <summary>
/// One player going back and forth between two devices on one backend, each device on a clock of its own, set as the test says; the
/// time between two runs passes for the backend and both devices alike.
/// </summary>
public sealed class DeviceSwitchTests : IDisposable
{
    const string Email = "juniper@mossock.example";
    const string SetAside = "progressSetAside";

    readonly FakeTimeProvider backendClock = TestApp.NewClock(TestApp.Epoch);
    readonly TestBackend backend;
    readonly List<TestGame> devices = [];

    public DeviceSwitchTests() => backend = new(backendClock);

    public enum Quitting { BackKeyTwice, CloseButton }

    [Theory]
    [InlineData(Quitting.BackKeyTwice, false)]
    [InlineData(Quitting.BackKeyTwice, true)]
    [InlineData(Quitting.CloseButton, true)]
    public void Turning_to_the_other_device_sets_nothing_aside_when_all_play_reached_the_account(Quitting quitting, bool plays)
    {
        var (first, second) = (Device(), Device());
        first.Launch().SignUp(Email);
        Saves.Early(first.Player);
        first.Await(first.Player.SaveWithTask());
        first.EnterGarden();
        var gold = first.Player.gold;

        var (playing, next) = (first, second);
        for (var turn = 1; turn <= 4; turn++)
        {
            gold += Play(playing, plays);
            Quit(playing, quitting);
            Pass(TimeSpan.FromMinutes(1));
            next.Launch();
            if (turn == 1)
                next.SignIn(Email);
            Assert.False(next.Says(SetAside), $"A false notice on turn {turn}.");
            Assert.Empty(SetAsideFiles(next));
            next.EnterGarden();
            Assert.Equal(gold, next.Player.gold);
            (playing, next) = (next, playing);
        }
    }

    // Two minutes between the devices, or the time that makes three teabags a creature and a minute more.
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(-2, 0, 0)]
    [InlineData(-2, 2, 0)]
    [InlineData(2, 0, 3)]
    [InlineData(0, -2, 3)]
    public void The_time_away_between_two_devices_is_what_passed_on_the_backend(int leftHours, int cameHours, int teabags)
    {
        var left = Device(TimeSpan.FromHours(leftHours));
        left.Launch().SignUp(Email);
        Saves.Early(left.Player);
        // No extra teabags by chance.
        left.Player.FindNmb(Saves.SecondCreature)!.abilities.Clear();
        left.Await(left.Player.SaveWithTask());
        left.EnterGarden();
        left.Wait(5);
        var period = TimeSpan.FromSeconds(left.Data.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 0));
        Quit(left, Quitting.CloseButton);

        Pass(teabags == 0 ? TimeSpan.FromMinutes(2) : period * teabags + TimeSpan.FromMinutes(1));
        var came = Device(TimeSpan.FromHours(cameHours));
        came.Launch().SignIn(Email);
        came.EnterGarden();
        Assert.Equal(teabags > 0, came.IsShown("away"));
        if (teabags > 0)
            came.Tap("away/receive");
        Assert.Equal(teabags, came.Player.FindTeabag(Saves.SecondCreature)?.count ?? 0);
    }

    [Fact]
    public void Progress_that_never_reached_the_account_is_set_aside_in_files_named_in_the_order_they_were_made()
    {
        var (own, other) = (Device(TimeSpan.FromHours(2)), Device());
        own.Log.Allow("Network disconnected.", "set aside");
        own.Launch().SignUp(Email);
        Saves.Early(own.Player);
        own.Await(own.Player.SaveWithTask());
        Quit(own, Quitting.CloseButton);
        other.Launch().SignIn(Email);
        Quit(other, Quitting.CloseButton);

        for (var time = 1; time <= 3; time++)
        {
            // Played offline, and then the other device takes the account over.
            own.Launch().EnterGarden();
            backend.Stop();
            own.WaitUntil(() => own.IsShown("network"));
            own.Player.gold += time;
            own.Wait(2);
            Quit(own, Quitting.CloseButton);
            backend.Start();
            other.Launch();
            Quit(other, Quitting.CloseButton);

            // The last time within the same second on the backend's clock.
            if (time < 3)
                Pass(TimeSpan.FromMinutes(1));
            own.Launch();
            Assert.True(own.Says(SetAside));
            own.Tap("alarm/close");
            Quit(own, Quitting.CloseButton);
            // The player finds the clock two hours fast, and sets it right.
            if (time == 1)
                own.MoveClock(-TimeSpan.FromHours(2));
        }
        var files = SetAsideFiles(own);
        var golds = files.Order(StringComparer.Ordinal)
            .Select(file => JsonUtils.FromJson<PlayerDataStoreAtLocal>(File.ReadAllText(file))!.player.gold);
        Assert.Equal([1501, 1502, 1503], golds);
    }

    public void Dispose()
    {
        foreach (var device in devices)
            device.Dispose();
        backend.Dispose();
    }

    TestGame Device(TimeSpan skew = default)
    {
        var device = new TestGame(seed: devices.Count + 1, clock: TestApp.NewClock(backendClock.GetUtcNow() + skew), backend: backend);
        devices.Add(device);
        return device;
    }

    /// <summary>Real time passing while no device runs.</summary>
    void Pass(TimeSpan time)
    {
        backendClock.Advance(time);
        foreach (var device in devices)
            device.Clock.Advance(time);
    }

    /// <summary>A while in the garden, and the gold earned there, if any.</summary>
    static int Play(TestGame game, bool plays)
    {
        game.Wait(150);
        if (!plays)
            return 0;
        game.Player.gold += 7;
        game.Player.Save();
        game.Wait(1);
        return 7;
    }

    /// <summary>Closes the game in the very frame that it asks to be closed, as the window does.</summary>
    static void Quit(TestGame game, Quitting quitting)
    {
        if (quitting == Quitting.BackKeyTwice)
        {
            game.Press(Key.Back);
            game.Step(2);
            game.Press(Key.Back);
            game.WaitUntil(() => game.App.QuitRequested, seconds: 1);
        }
        game.Quit();
    }

    static string[] SetAsideFiles(TestGame game)
    {
        var folder = Path.Join(game.DataFolder, SetAsideProgress.FolderName);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }
}
