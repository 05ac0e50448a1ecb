namespace TeaGarden.Game;

/// <summary>The player's document in the cloud, and the account that it belongs to.</summary>
/// <param name="device">Where each document is kept before it is sent.</param>
public sealed partial class PlayerDataStoreRepository(PlayerDataStoreAtLocalRepository device)
{
    public const string COLLECTION_NAME = "playerData";

    /// <summary>The content hash of what the cloud is known to hold.</summary>
    string? dirtyHash;

    CloudBase cloudBase;

    /// <summary>The last cloud copy of the player that this run has read, written or been sent; nothing for another player.</summary>
    public CloudBase CloudBaseOf(string? userId) => cloudBase.For(userId);

    /// <summary>For a cloud copy that arrived by other ways than a read or a write of this repository.</summary>
    public void Rebase(CloudBase arrived) => cloudBase = arrived;

    public Task<bool> Exist(string userId) => DocumentStoreAccessor.Exist(COLLECTION_NAME, userId);

    public async Task<PlayerDataStore?> GetById(string userId)
    {
        var (document, version) = await DocumentStoreAccessor.FindWithVersion<PlayerDataStore>(COLLECTION_NAME, userId).Asserted();
        dirtyHash = document?.CreateDirtyHash() ?? dirtyHash;
        cloudBase = new(userId, version, document?.CreateProgressHash());
        return document;
    }

    /// <summary>Writes the document unless the cloud has it already. A failure is shown to the player, not thrown.</summary>
    public async Task<PlayerDataStore> Save(string userId, PlayerDataStore playerDataStore)
    {
        await TrySave(userId, playerDataStore);
        return playerDataStore;
    }

    /// <summary>Does as <see cref="Save"/>, and tells whether the cloud now holds the document.</summary>
    public async Task<bool> TrySave(string userId, PlayerDataStore playerDataStore)
    {
        var hash = playerDataStore.CreateDirtyHash();
        if (hash == dirtyHash)
            Log.Info("Cache hit. so data not saved.");
        else if (await Write(userId, playerDataStore, hash) is { } failure)
            ShowFailure(failure);
        return hash == dirtyHash;
    }

    /// <summary>Marks the document as forced and writes it, changed or not. A failed write is only logged.</summary>
    public async Task<PlayerDataStore> ForceSave(string userId, PlayerDataStore playerDataStore)
    {
        playerDataStore.forceSave = true;
        await Write(userId, playerDataStore, playerDataStore.CreateDirtyHash());
        return playerDataStore;
    }

    /// <summary>Calls back with each server-side version of the document, and its number.</summary>
    public IDisposable AddChangedListener(string userId, Action<PlayerDataStore, long> listener) =>
        DocumentStoreAccessor.Listen(COLLECTION_NAME, userId, listener);

    static void ShowFailure(Exception failure)
    {
        if (failure.Message.Contains("insufficient permissions."))
            AlarmManager.instance.Toast("Fail to save data on server. (CODE: {0})", (int)System.Net.HttpStatusCode.Forbidden);
        else
            AlarmManager.instance.Toast("Fail to save data on server.");
    }

    // On the device's disk before the server can take it. A run killed before the answer arrives then restarts with a copy of its own
    // that is as late as the cloud's, rather than an older one that the account seems to have moved past, which would be set aside.
    void KeepOnTheDevice(PlayerDataStore document)
    {
        device.Save(document, DataBase.instance.localStorageSavePrivateKey, CloudBaseOf(document.userId));
        App.Current.Store.Flush();
    }

    /// <summary>The result is the write's failure, if it had one.</summary>
    async Task<Exception?> Write(string userId, PlayerDataStore document, string hash)
    {
        if (ClientAdmissionToken.isRevoked)
            return null;
        // Hashed now: the document shares its lists with the live state, which goes on changing while the write is under way.
        var progress = document.CreateProgressHash();
        KeepOnTheDevice(document);
        var write = await DocumentStoreAccessor.Save(COLLECTION_NAME, userId, document).Ended();
        if (write.IsCompletedSuccessfully)
            (dirtyHash, cloudBase) = (hash, new(userId, write.Result, progress));
        else if (write.Exception is { } failure)
            Log.Error($"Fail to save the player document: {failure.Message}");
        return write.Exception;
    }
}
