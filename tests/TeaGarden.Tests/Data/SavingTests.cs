/*
 * Checks when progress is written to its two copies, on the device and in the cloud, and which
 * copy wins on loading. The signed-in player starts with 100 gold; tests change the gold as a
 * marker, move time on with Wait and compare DeviceGold with CloudGold. Loading tests first
 * damage, re-date or remove a copy, then ask playerDataStoreService for the result. Tests that
 * need the garden or a killed and restarted game use their own TestGame instead of the rig.
 */
namespace TeaGarden.Tests;

public sealed class SavingTests : IDisposable
{
    readonly DataRig rig = new();
    readonly string userId;

    public SavingTests() => userId = rig.SignIn();

    /// <summary>
    /// Tests on the shared rig reach the player through here, so that Enter runs before each
    /// access.
    /// </summary>
    PlayerData Player
    {
        get
        {
            rig.App.Enter();
            return rig.Player;
        }
    }

    /// <summary>
    /// Counts a log message, so rewording that message breaks the count. Tests compare it with an
    /// earlier reading, not with a fixed number.
    /// </summary>
    int CloudWrites => rig.Log.Count("Try to write data.");
    /// <summary>
    /// A missing document is read as JSON null and gives null here instead of an exception.
    /// </summary>
    int? CloudGold => JsonUtils.FromJson<PlayerDataStore>(rig.Backend.Read($"playerData/{userId}") ?? "null")?.gold;
    int? DeviceGold => DeviceCopy().gold;

    /// <summary>
    /// Fails the test when there is no device copy, so DeviceGold does not turn that case into
    /// null.
    /// </summary>
    PlayerDataStore DeviceCopy() => Assert.IsType<PlayerDataStoreAtLocal>(RootStore.instance.playerDataStoreAtLocalRepository.FindById(userId)).player;

    [Fact]
    public void A_burst_of_requests_gives_one_write_ten_seconds_after_the_first()
    {
        var before = CloudWrites;
        for (var second = 0; second < 9; second++)
        {
            Player.SetGold(1);
            Player.Save();
            rig.Wait(1);
        }
        // Nine seconds have passed since the first request and nothing is written yet.
        Assert.Equal(100, CloudGold);
        // At 10.1 seconds the write goes out with the state of that moment, 100 + 9 = 109; the
        // later requests neither delayed it nor added writes.
        rig.Wait(1.1f);
        Assert.Equal((109, before + 1), (CloudGold, CloudWrites));

        Player.Save();
        rig.Wait(1);
        // The immediate save also settles the request made a second earlier, so waiting past its
        // ten seconds brings no further write.
        Player.SaveWithoutThrottle();
        rig.Wait(15);
        Assert.Equal(before + 2, CloudWrites);
    }

    [Fact]
    public void Timers_save_unless_paused_and_quitting_saves_even_then()
    {
        // Game time stands still, so the saves below show that the timers do not depend on it.
        rig.App.Time.Scale = 0;
        // Gold is set without calling Save, which leaves the timers as the only cause of a write.
        Player.gold = 1;
        rig.Wait(2);
        Assert.Equal((1, 100), (DeviceGold, CloudGold));
        // The device copy is written within 2 seconds, the cloud copy only somewhere in these
        // further 70.
        rig.Wait(70);
        Assert.Equal(1, CloudGold);

        BackgroundWorker.Pause();
        Player.gold = 2;
        rig.Wait(75);
        Assert.Equal((1, 1), (DeviceGold, CloudGold));
        rig.App.NotifyQuit();
        Assert.Equal(2, DeviceGold);
    }

    [Fact]
    public void A_displaced_run_never_writes_again()
    {
        // Fixes the device copy at 100, so that any later write of the 1 gold would show.
        Player.SaveAtLocal();
        Player.gold = 1;
        // Leaves a throttled write waiting, which the stop below has to cancel too.
        Player.Save();
        var before = CloudWrites;

        Player.StopSavingForGood();
        // Resuming must not undo the stop. What follows tries the other ways to a write in turn: a
        // request, the timers, a forced save, the access record, quitting and signing out.
        BackgroundWorker.Resume();
        Player.Save();
        rig.Wait(75);
        rig.Await(rig.Repository.ForceSave(userId, new()));
        rig.Await(RootStore.instance.playerDataAccessControlRepository.Save(userId, PlayerDataAccessControl.GetCurrent()));
        rig.App.NotifyQuit();
        rig.Await(Player.SignOut());

        Assert.Equal((100, 100, before), (DeviceGold, CloudGold, CloudWrites));
        Assert.False(BackgroundWorker.isWorkable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_write_is_shown_unless_forced_and_does_not_spare_the_next(bool forced)
    {
        Player.gold = 7;
        rig.Log.Allow("Fail to save the player document");
        rig.App.Scenes.Survivors.Add([new SoundManager(), new AlarmManager()]);
        rig.Tune("minimumSupportAppVersion", "0");
        var document = Assert.IsType<PlayerDataStore>(Player.CreatePlayerDataStore());
        rig.Backend.Stop();
        // Neither kind of save throws when the server is down; the plain one reports it on screen.
        rig.Await(forced ? rig.Repository.ForceSave(userId, document) : rig.Repository.Save(userId, document));
        rig.Backend.Start();
        rig.Wait(0.5f);
        Assert.Equal(!forced, rig.Texts.Contains(I18n.Format("Fail to save data on server.")));

        // The same document goes again: had the failed attempt been remembered as written, this
        // save would be skipped as unchanged.
        rig.Await(rig.Repository.Save(userId, document));
        Assert.Equal(7, CloudGold);
        var before = CloudWrites;
        // The server now holds exactly this document, so nothing is sent.
        rig.Await(rig.Repository.Save(userId, document));
        Assert.Equal(before, CloudWrites);
    }

    /// <summary>
    /// The first row keeps the JSON valid and alters only a value, the second leaves no player
    /// under its key, and the third breaks the syntax.
    /// </summary>
    [Theory]
    [InlineData("\"gold\":7", "\"gold\":999")]
    [InlineData("\"player\"", "\"other\"")]
    [InlineData("{", "[")]
    public void An_edited_or_damaged_device_copy_gives_way_to_the_cloud(string find, string replacement)
    {
        Player.gold = 7;
        Player.SaveAtLocal();
        rig.Log.Allow("Local data");
        var key = $"PLAYER_DATA_{userId}";
        // If the text to find were absent, the copy would stay intact and load its 7 gold, so the
        // test would fail rather than pass for nothing.
        rig.App.Store.Set(key, $"{rig.App.Store.Get(key)}".Replace(find, replacement));

        Assert.Equal(100, rig.Await(RootStore.instance.playerDataStoreService.GetById(userId, "secret")).gold);
    }

    // Hours either way: the clocks of two devices may be as far apart as they like, and a run's own clock never goes back.
    [Theory]
    [InlineData(null, 0, 7)]
    [InlineData("this run", -1, 7)]
    [InlineData("this run", 1, 100)]
    [InlineData("another run", -5, 100)]
    [InlineData("another run", 5, 100)]
    [InlineData("a run that loaded it", 0, 7)]
    public void The_device_copy_loads_only_over_the_cloud_copy_that_it_was_made_from(string? writer, int cloudLeadHours, int gold)
    {
        rig.App.Scenes.Survivors.Add([new SoundManager(), new AlarmManager()]);
        rig.Tune("minimumSupportAppVersion", "0");
        Player.gold = 7;
        Player.SaveAtLocal();
        var device = DeviceCopy();
        if (writer == "a run that loaded it")
        {
            // Claimed with this very copy, and killed before its own device copy was written.
            device.lastAdmissionToken = writer;
            // Both copies now hold 7 gold, so in this row it is the check for set-aside files that
            // tells the outcomes apart.
            rig.Backend.Write($"playerData/{userId}", JsonUtils.ToJson(device));
        }
        else if (writer != null)
        {
            rig.Backend.Edit($"playerData/{userId}", cloud =>
            {
                // Within one run the later time wins: a cloud lead of 1 hour gives 100, of -1
                // gives 7. With another run's token the cloud wins even when its time is 5 hours
                // behind.
                cloud["lastSavedTimestamp"] = device.lastSavedTimestamp + (long)TimeSpan.FromHours(cloudLeadHours).TotalMilliseconds;
                cloud["lastAdmissionToken"] = writer == "this run" ? device.lastAdmissionToken : writer;
            });
        }
        rig.Log.Allow("set aside");

        Assert.Equal(gold, rig.Await(RootStore.instance.playerDataStoreService.GetById(userId, "secret")).gold);

        // Only play that another run's copy lacks is set aside; a run's own older copy holds nothing its later one does not.
        var folder = Path.Join(rig.App.DataFolder, SetAsideProgress.FolderName);
        var setAside = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        // Works both ways: exactly one file for another run's copy, and not one file in the other
        // rows.
        Assert.Equal(writer == "another run", setAside.Length == 1);
        if (setAside is [var file])
        {
            Assert.Equal(7, JsonUtils.FromJson<PlayerDataStoreAtLocal>(File.ReadAllText(file))?.player.gold);
            rig.Step();
            Assert.Contains(I18n.Format("progressSetAside"), rig.Texts);
        }
    }

    // One device, one run at a time, killed somewhere around a cloud save: the restart holds all that the save held and sets nothing
    // aside. The first write of a run, at start-up, claims the account for it with a token that the device copy has not had before.
    [Theory]
    [InlineData("in play", "before the send", 12)]
    [InlineData("in play", "after the server took it", 12)]
    [InlineData("in play", "after the device recorded it", 12)]
    [InlineData("at start-up", "before the send", 5)]
    [InlineData("at start-up", "after the server took it", 5)]
    [InlineData("at start-up", "after the device recorded it", 5)]
    [InlineData("at start-up and in play", "after the server took it", 12)]
    public void A_kill_around_a_cloud_save_keeps_the_save_and_sets_nothing_aside(string save, string cut, int goldGained)
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("set aside", "Fail to save");
        var (key, document, gold) = (game.DeviceCopyKey, $"/{game.DocumentPath}", game.Player.gold);
        game.Player.gold += 5;
        // Gives the device timer time to record the 5 gold before a cloud write goes out.
        game.Wait(2);
        // The device copy as the first cloud write goes out: a kill during that write, or before a later one is recorded, leaves this.
        string? atTheSend = null;
        // Returning null lets the request go on to the server; a response returned here is the
        // answer instead, and the server does not see the write.
        game.Backend.Intercept = request =>
        {
            if (request.Method != HttpMethod.Put || request.RequestUri?.AbsolutePath.EndsWith(document, StringComparison.Ordinal) != true)
                return null;
            // Keeps the copy from the first write only; later writes leave it alone.
            atTheSend ??= $"{game.Store.Get(key)}";
            return cut == "before the send" ? new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable) : null;
        };
        var startsUp = save.StartsWith("at start-up", StringComparison.Ordinal);
        if (startsUp)
        {
            game.Kill();
            game.Launch();
        }
        if (save.EndsWith("in play", StringComparison.Ordinal))
        {
            if (startsUp)
                game.EnterGarden();
            game.Player.gold += 7;
            game.Await(game.Player.SaveWithTask());
        }
        game.Wait(2);
        game.Kill();
        game.Backend.Intercept = null;
        // Puts the device back to the moment of the first send, as if the kill had come before the
        // result was recorded. The type check also fails if no cloud write was seen.
        if (cut != "after the device recorded it")
            game.Store.Set(key, Assert.IsType<string>(atTheSend));

        game.Launch();
        var told = game.Says("progressSetAside");
        var folder = Path.Join(game.DataFolder, SetAsideProgress.FolderName);
        Assert.Equal((false, false), (told, Directory.Exists(folder) && Directory.GetFiles(folder).Length > 0));
        game.EnterGarden();
        // With an in-play save cut before the send, the 7 can come only from the device copy, so a
        // save must write the device first. In the last row that copy dates from start-up and
        // holds just the 5, so the 7 must come from the cloud: 5 + 7 = 12.
        Assert.Equal(gold + goldGained, game.Player.gold);
    }

    [Fact]
    public void Loading_fails_with_no_copy_at_all_and_without_the_cloud()
    {
        Player.SaveAtLocal();
        rig.Log.Allow("Local data forgery");
        void Load(string key) => rig.Await(RootStore.instance.playerDataStoreService.GetById(userId, key));
        rig.Backend.Write($"playerData/{userId}", null);
        // With the cloud document gone, the device copy is enough as long as the key matches.
        Load("secret");
        // Another key makes the device copy count as forged, and then no copy is left to load.
        Assert.StartsWith("Fail to load PlayerData!", Record.Exception(() => Load("another"))?.Message);

        rig.Backend.Stop();
        // The device copy and key are good here, yet loading does not settle for them while the
        // cloud cannot be asked.
        Assert.IsType<BackendException>(Record.Exception(() => Load("secret"))?.InnerException);
    }

    [Fact]
    public void Signing_out_saves_and_the_old_state_never_reaches_the_next_account()
    {
        Player.gold = 7;
        rig.Await(Player.SignOut());
        // Asked for after signing out, so this task must wait for the next account's load and not
        // complete on the old one.
        var loaded = Player.IsLoadedFromDatabase();
        var replaced = 0;
        Player.stateReplacedEvent.AddListener(() => replaced++);

        var next = rig.Await(rig.Repository.SignUp("mina@example.com", "a long password"));
        // The new account is signed in but its data is not loaded yet; saving now must not write
        // the old 7 gold into its document.
        rig.Await(Player.SaveWithTask());
        Assert.Equal((7, null, false), (CloudGold, rig.Backend.Read($"playerData/{next}"), loaded.IsCompleted));

        Player.LoadData(rig.Await(Player.CreateDataAndSave(new() { provider = "email" })));
        Assert.Equal((100, true, 1), (Player.gold, loaded.IsCompleted, replaced));
        Assert.Equal("mina", rig.Repository.FindCurrentUserEmailId());
    }

    public void Dispose() => rig.Dispose();

    // A token renewed just before the device sleeps has expired by the time its call arrives; renewed once more, the save goes through.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_save_refused_for_its_token_renews_the_token_and_goes_through(int refusals, bool arrives)
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Fail to save");
        var left = refusals;
        // The count goes down only for writes of player data, because && stops before it on other
        // requests. Two refusals still leave a third attempt that succeeds; after three the save
        // gives up and returns false.
        game.Backend.Intercept = request => request.Method == HttpMethod.Put && $"{request.RequestUri}".Contains("/playerData/") && left-- > 0
            ? new HttpResponseMessage(System.Net.HttpStatusCode.Unauthorized)
            {
                Content = new StringContent("""{"error":"The token is missing, expired or not valid.","detailCode":0,"code":"Unauthenticated"}"""),
            }
            : null;
        game.Player.gold += 7;
        Assert.Equal(arrives, game.Await(game.Player.SaveWithTask()));
    }
}
