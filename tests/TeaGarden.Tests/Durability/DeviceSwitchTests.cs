using Microsoft.Extensions.Time.Testing;

namespace TeaGarden.Tests;

/// <summary>
/// One player going back and forth between two devices on one backend, each device on a clock of its own, set as the test says; real
/// time passes for the backend and both devices alike.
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
