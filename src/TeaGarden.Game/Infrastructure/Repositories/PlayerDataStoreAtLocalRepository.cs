using System.Buffers;

namespace TeaGarden.Game;

/// <summary>The device's copy of each player's document.</summary>
public sealed class PlayerDataStoreAtLocalRepository
{
    const string PLAYER_DATA_KEY = "PLAYER_DATA_";

    // One for every second's copy: the repository belongs to one app, whose thread alone saves.
    readonly ArrayBufferWriter<byte> buffer = new();

    public string CreateKeyForUser(string? userId) => PLAYER_DATA_KEY + userId;

    /// <param name="cloudBase">The cloud copy that the document was made from.</param>
    public void Save(PlayerDataStore playerDataStore, string privateKey, CloudBase cloudBase = default)
    {
        if (!ClientAdmissionToken.isRevoked)
        {
            var json = PlayerDataStoreAtLocal.ToJson(playerDataStore, privateKey, buffer, cloudBase);
            LocalStorage.SaveJson(CreateKeyForUser(playerDataStore.userId), json);
        }
    }

    /// <summary>Null when there is no copy or it cannot be read. Its integrity key is not tested here.</summary>
    public PlayerDataStoreAtLocal? FindById(string userId) =>
        LocalStorage.GetOrDefault<PlayerDataStoreAtLocal>(CreateKeyForUser(userId), null);

    /// <summary>As <see cref="FindById"/>, read on a pool thread.</summary>
    public Task<PlayerDataStoreAtLocal?> FindByIdSoon(string userId) =>
        LocalStorage.GetOrDefaultSoon<PlayerDataStoreAtLocal>(CreateKeyForUser(userId), null);
}
