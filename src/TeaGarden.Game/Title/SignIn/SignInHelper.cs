namespace TeaGarden.Game;

/// <summary>What every way of signing in ends with: find or make the document, claim the account for this run, load the player.</summary>
public static class SignInHelper
{
    public const string LoadFailedKey = "Failed to load user data successfully.";

    const int GuestIdLength = 8;

    /// <summary>What an account without an e-mail address is called.</summary>
    public static string GuestName => I18n.Format("Guest") + string.Concat((PlayerData.instance.currentUserId ?? "").Take(GuestIdLength));

    static RootStore Root => RootStore.instance;

    /// <summary>False if there was no document to load, of which the player has then been told.</summary>
    public static async Task<bool> LoadPlayer(string userId)
    {
        var load = Root.playerDataStoreService.GetById(userId, DataBase.instance.localStorageSavePrivateKey);
        return await OnAfterSignIn(userId, await load.Ended());
    }

    public static async Task CreatePlayer(string userId, string provider) =>
        await OnAfterSignUp(userId, await PlayerData.instance.CreateDataAndSave(new PlayerDataCreateRequest { provider = provider }));

    /// <summary>For the routes on which the first sign-in is also the sign-up.</summary>
    public static async Task LoadOrCreatePlayer(string userId, string provider, string signUpEvent, string signInEvent)
    {
        if (!await Root.playerDataStoreRepository.Exist(userId))
        {
            await CreatePlayer(userId, provider);
            AnalyticsManager.instance.LogEvent(signUpEvent);
        }
        else if (!await LoadPlayer(userId))
        {
            return;
        }
        AnalyticsManager.instance.LogEvent(signInEvent);
    }

    /// <summary>Takes an ended load on; false if it had failed.</summary>
    public static async Task<bool> OnAfterSignIn(string currentUserId, Task<PlayerDataStore> task)
    {
        if (!task.IsError())
        {
            await OnAfterLoadPlayerDataStore(currentUserId, await task);
            return true;
        }

        Log.Error($"{LoadFailedKey} {task.Exception?.InnerException?.Message}");
        // A guest stays signed in: the session is the only key to that account.
        if (!Root.playerDataStoreRepository.IsAnonymous())
            await PlayerData.instance.SignOut();
        AlarmManager.instance.Toast(LoadFailedKey);
        return false;
    }

    public static Task OnAfterSignUp(string currentUserId, PlayerDataStore playerDataStore) =>
        OnAfterLoadPlayerDataStore(currentUserId, playerDataStore);

    public static async Task OnAfterLoadPlayerDataStore(string currentUserId, PlayerDataStore playerDataStore)
    {
        // Before the claim, which keeps the document on the device too: a bad one from the cloud must not take the place of a sound one.
        PlayerData.AssertLoadable(playerDataStore);
        if (playerDataStore.lastAdmissionToken != ClientAdmissionToken.token || await IsClaimedElsewhere(currentUserId))
        {
            await Root.playerDataAccessControlRepository.Save(currentUserId, PlayerDataAccessControl.GetCurrent());
            playerDataStore.lastAdmissionToken = ClientAdmissionToken.token;
            await Root.playerDataStoreRepository.ForceSave(currentUserId, playerDataStore);
        }
        PlayerData.instance.LoadData(playerDataStore);
        Root.playerDataChangedEvent.Invoke();
    }

    // The device's copy still carries this run's token after a sign-out, even if another device has signed in since.
    static async Task<bool> IsClaimedElsewhere(string userId) =>
        await Root.playerDataAccessControlRepository.GetCurrent(userId) is { isDifferentMyAdmissionToken: true };
}
