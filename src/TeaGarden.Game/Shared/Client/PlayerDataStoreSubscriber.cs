namespace TeaGarden.Game;

/// <summary>Loads each change that is made to the player's document on the server.</summary>
public sealed class PlayerDataStoreSubscriber() : AccountFollower<PlayerDataStoreSubscriber>("live reload")
{
    public void WhenPlayerDataStoreChanged(PlayerDataStore playerDataStore)
    {
        playerDataStore.AssertOwnedBy(PlayerData.instance.currentUserId);
        if (!RootStore.instance.playerDataStoreService.WasPassedOver(playerDataStore))
            PlayerData.instance.LoadData(playerDataStore);
    }

    protected override IDisposable Listen(string userId) =>
        RootStore.instance.playerDataStoreRepository.AddChangedListener(userId, WhenPlayerDataStoreChanged);
}
