namespace TeaGarden.Game;

// When the state is written to the cloud and to the device.
public sealed partial class PlayerData
{
    const string SaveThrottleKey = "PlayerData.instance.Save";
    const float SaveThrottleSeconds = 10;

    static PlayerDataStoreRepository Repository => Root.playerDataStoreRepository;

    /// <summary>Asks for a cloud save within ten seconds; a burst of requests gives one write.</summary>
    public void Save() => ThrottleUtils.instance.ThrottleLast(SaveThrottleKey, () => Run(SaveWithTask), SaveThrottleSeconds);

    /// <summary>The save that quitting began; ended once the account has answered it, or at once when there was none.</summary>
    public Task QuitSave { get; private set; } = Task.CompletedTask;

    public void SaveWithoutThrottle()
    {
        Log.Info($"Throttle request of {SaveThrottleKey} will block for saving data immediately.");
        Run(SaveWithTask);
    }

    /// <summary>Saves to the cloud now, and tells whether it arrived. A failed write is reported to the player, not thrown.</summary>
    public async Task<bool> SaveWithTask()
    {
        Log.Info($"Debounce request of {SaveThrottleKey} will block for saving data immediately.");
        ThrottleUtils.instance.DisposeThrottle(SaveThrottleKey);
        if (CreatePlayerDataStore() is not { userId: { } userId } document || !await Repository.TrySave(userId, document))
            return false;
        // So that the device copy knows what the cloud has, even while the timers are paused or the game is about to be killed.
        SaveAtLocal();
        return true;
    }

    public void SaveAtLocal()
    {
        if (CreatePlayerDataStore() is not { } document)
            return;
        // Taken with the document: a cloud write that ends meanwhile may hold changes made after it.
        var cloudBase = Repository.CloudBaseOf(document.userId);
        Run(async () =>
        {
            await DataBase.instance.IsDataLoadingCompleted();
            Root.playerDataStoreAtLocalRepository.Save(document, DataBase.instance.localStorageSavePrivateKey, cloudBase);
        });
    }

    public void AutoSave()
    {
        if (!BackgroundWorker.isWorkable)
            return;
        Log.Info("Auto save at database...");
        Save();
    }

    public void AutoSaveAtLocal()
    {
        if (BackgroundWorker.isWorkable)
            SaveAtLocal();
    }

    /// <summary>For a run that another device has displaced: nothing is written again, and background work never resumes.</summary>
    public void StopSavingForGood()
    {
        ClientAdmissionToken.Revoke();
        BackgroundWorker.Stop();
        ThrottleUtils.instance.DisposeThrottle(SaveThrottleKey);
    }

    /// <summary>Writes a new player's document for the signed-in account. The live state changes only when that is loaded.</summary>
    public Task<PlayerDataStore> CreateDataAndSave(PlayerDataCreateRequest playerDataCreateRequest)
    {
        var userId = Repository.FindCurrentUserId();
        return Repository.Save(userId, PlayerDataStore.CreateNewUser(userId, playerDataCreateRequest));
    }

    public async Task SignOut()
    {
        await SaveWithTask();
        // Should the cloud write have failed, this keeps the last second's progress for the next sign-in.
        SaveAtLocal();
        SignOutWithoutSave();
    }

    public void SignOutWithoutSave()
    {
        currentUserId = null;
        dataLoaded = false;
        if (isLoadedFromDatabase.Task.IsCompleted)
            isLoadedFromDatabase = TaskUtils.CreateCompletionFlag();
        Repository.SignOut();
        Root.playerDataChangedEvent.Invoke();
    }

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        RepeatAtTunedPeriod("autoSaveFrequency", 600, AutoSave);
        RepeatAtTunedPeriod("autoSaveLocalFrequency", 1, AutoSaveAtLocal);
    });

    protected override void OnPause(bool paused) => SaveAtLocal();

    // To the account too, while there is one to reach: the player may go on at once on another device, which should find this play
    // there, and the device copy should know, when the answer comes, that the account has it.
    protected override void OnQuit()
    {
        if (BackgroundWorker.isWorkable)
            QuitSave = SaveWithTask();
        else
            SaveAtLocal();
    }

    void RepeatAtTunedPeriod(string key, float defaultSeconds, Action save)
    {
        var seconds = DataBase.instance.GetSystemProperty(key, defaultSeconds) is var tuned and > 0 ? tuned : defaultSeconds;
        StartRoutine(Steps());

        // In real time: stories and lessons hand things out while the game's own time stands still.
        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.RealSeconds(seconds);
                Log.Guard(save);
            }
        }
    }
}
