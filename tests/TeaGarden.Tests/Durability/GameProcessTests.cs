/*
 * Runs the game as a separate process on a virtual display, clicks in it through xdotool, and then
 * kills it or takes its disk away. The constructor puts a prepared save into the data folder,
 * EnterGarden starts the program and clicks until the garden is loaded, and Play clicks at random.
 * What survived is read by DeviceCopy from the device database on disk, and its timestamp is
 * compared with the clock. Each test ends with one more start, which must reach the garden from
 * what was left behind.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace TeaGarden.Tests;

/// <summary>The real game, in a real window, killed and starved of disk.</summary>
[Collection<RealTime>]
public sealed class GameProcessTests : IDisposable
{
    const double MostSecondsLost = 2;
    const string GardenIsLoaded = $"The scene {MainGardenScene.SceneName} is loaded.";
    const string FullIsTold = "told that the device is full";

    readonly VirtualDisplay display;
    /// <summary>
    /// The fixed seed repeats the sequence of pauses and click positions, but how many clicks fit
    /// into a period still depends on the machine.
    /// </summary>
    readonly Random random = new(Seed: 1);

    public GameProcessTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        display = new VirtualDisplay();
        // Written before any start, so the game finds a player to load. The cast lets the two
        // methods be added into one delegate, which runs Early first and Late second on the same
        // player.
        SaveCommand.Write(DataFolder, (Action<PlayerData>)Saves.Early + Saves.Late);
    }

    string DataFolder => Path.Combine(display.Folder, "data");

    [Fact]
    public void A_killed_game_starts_again_and_has_lost_two_seconds_at_most()
    {
        var losses = new List<double>();
        var states = new HashSet<string>();
        for (var kill = 0; kill < RunningProgram.Kills; kill++)
        {
            // Starting up writes too: the accounts' claim, the published tables.
            using (var starting = Start())
                Thread.Sleep(random.Next(2500));
            // The start above was killed by its Dispose after 0 to 2499 ms, wherever it had got
            // to. This one must still open the same folder.
            using var game = EnterGarden();
            Play(seconds: random.Range(3f, 9));
            var killedAt = DateTimeOffset.UtcNow;
            game.Kill();

            // Read only after the kill, when no more output can come. Warnings and errors are
            // allowed if they contain one of Monkey.FairComplaints.
            var complaints = game.Lines.Where(line => line.StartsWith("warning:") || line.StartsWith("error:"));
            Assert.All(complaints, line => Assert.Contains(Monkey.FairComplaints, line.Contains));
            // The first pass is exempt; later ones follow a kill in the garden and must report the
            // check of the copy it left.
            Assert.True(kill == 0 || game.Lines.Any(line => line.EndsWith(") is normal.")), "The device copy was not found sound.");
            var saved = DeviceCopy();
            // Milliseconds become seconds: killed at 10,000 with a save stamped 8,500 is a loss of
            // 1.5. The clock is read before the kill, so a save in between gives a slightly
            // negative loss, which the range below allows down to -1.
            losses.Add((killedAt.ToUnixTimeMilliseconds() - saved.lastSavedTimestamp) / 1000.0);
            // Cleared so that the hash tells saves apart by content and not by time. The number of
            // states is only printed.
            saved.lastSavedTimestamp = 0;
            states.Add(saved.CreateDirtyHash());
        }
        EnterGarden().Kill();

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{losses.Count} kills, {states.Count} different saves; seconds lost: mean {losses.Average():F2}, most {losses.Max():F2}");
        Assert.All(losses, seconds => Assert.InRange(seconds, -1, MostSecondsLost));
    }

    [Fact]
    public void A_disk_that_refuses_writes_is_reported_and_caught_up_with()
    {
        using var game = EnterGarden();
        game.RefuseWrites(true);
        Play(seconds: 2);
        game.WaitFor("device.db cannot be written");

        // Taken before writes are allowed again. The save found later must be stamped after this
        // moment less 2000 ms, so one from well before the refusal fails the test.
        var freedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        game.RefuseWrites(false);
        game.WaitFor("device.db can be written again");
        Play(seconds: 1);
        game.Kill();
        Assert.True(DeviceCopy().lastSavedTimestamp > freedAt - MostSecondsLost * 1000);
        EnterGarden().Kill();
    }

    [Fact]
    public void A_data_folder_on_a_disk_that_fills_up_plays_on_keeps_what_was_saved_and_saves_again_when_there_is_room()
    {
        using var disk = SmallDisk.Mount(Path.Combine(display.Folder, "small"), megabytes: 24);
        Assert.SkipWhen(disk == null, "Mounting a small file system needs root.");
        SaveCommand.Write(disk.Folder, (Action<PlayerData>)Saves.Early + Saves.Late);
        // The block ends the game before the last start below opens the same folder.
        using (var game = EnterGarden(disk.Folder))
        {
            Play(seconds: 2);
            var before = DeviceCopy(disk.Folder);
            disk.Fill();
            Play(seconds: 4);
            game.WaitFor(FullIsTold);
            Play(seconds: 4);
            // Eight seconds of play on a full disk must bring this line once, not once per failed
            // save.
            Assert.Single(game.Lines, line => line.Contains(FullIsTold));
            // The copy goes to the display's folder, outside the small disk, so it can be made
            // while that is full.
            Assert.Equal(before.userId, DeviceCopy(disk.Folder).userId);

            disk.Empty();
            var freedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            game.WaitFor("has room again");
            Play(seconds: 1);
            game.Kill();
            Assert.True(DeviceCopy(disk.Folder).lastSavedTimestamp > freedAt - MostSecondsLost * 1000);
        }
        EnterGarden(disk.Folder).Kill();
    }

    public void Dispose() => display.Dispose();

    RunningProgram Start(string? folder = null) => new("MossockTeaGarden", ["--data", folder ?? DataFolder, "--verbose"], display.Start);

    RunningProgram EnterGarden(string? folder = null)
    {
        var game = Start(folder);
        game.WaitFor("The player is loaded.");
        var window = display.Xdotool("search --sync --onlyvisible --name Mossock");
        // Clicks use fixed coordinates, so the window must sit at the origin and measure 540 by
        // 960.
        display.Xdotool($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        // Taps stop once the garden is reported, or after 100. WaitFor then either returns at once
        // or waits on and fails with the last lines of output.
        for (var taps = 0; taps < 100 && !game.Lines.Any(line => line.Contains(GardenIsLoaded)); taps++)
            display.Xdotool("mousemove 270 500 click 1 sleep 0.2");
        game.WaitFor(GardenIsLoaded);
        return game;
    }

    // Below the menu's button, and so clear of the settings, from which the account could be deleted.
    void Play(float seconds)
    {
        for (var end = DateTime.UtcNow.AddSeconds(seconds); DateTime.UtcNow < end;)
            display.Xdotool($"mousemove {random.Next(540)} {random.Next(90, 960)} click 1");
    }

    // Read from a copy, so that recovering a half-written file is left to the game's next start.
    PlayerDataStore DeviceCopy(string? folder = null)
    {
        var copy = Directory.CreateDirectory(Path.Combine(display.Folder, Path.GetRandomFileName())).FullName;
        // The pattern also takes files SQLite keeps beside the database, such as a write-ahead
        // log, which may hold the newest commits.
        foreach (var file in Directory.GetFiles(folder ?? DataFolder, "device.db*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using var store = new SqliteDeviceStore(Path.Combine(copy, "device.db"), NullLogger.Instance, TimeProvider.System);
        // Single fails the test if the copy holds no player or more than one.
        var json = store.Entries.Single(entry => entry.Key.StartsWith("PLAYER_DATA_")).Value;
        return Assert.IsType<PlayerDataStoreAtLocal>(JsonUtils.FromJson<PlayerDataStoreAtLocal>(json)).player;
    }
}
