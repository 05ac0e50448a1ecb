namespace TeaGarden.Game;

/// <summary>The device's copy of a player document, with a key that exposes edits made outside the game.</summary>
public sealed class PlayerDataStoreAtLocal
{
    public required PlayerDataStore player;
    public required string key;

    static string CLIENT_FORGERY_KEY => Configuration.Settings.ClientForgeryKey;

    public static PlayerDataStoreAtLocal From(PlayerDataStore playerDataStore, string privateKey) =>
        new() { player = playerDataStore, key = CreateForgeryDetectionHash(playerDataStore, privateKey) };

    public static string CreateForgeryDetectionHash(PlayerDataStore playerDataStore, string privateKey) =>
        HashUtils.Md5(HashUtils.GenerateDirtyHash(playerDataStore) + CLIENT_FORGERY_KEY + privateKey);

    public bool IsForgeried(string privateKey) => CreateForgeryDetectionHash(player, privateKey) != key;
}
