namespace TeaGarden.Game;

/// <summary>Loads each change that is made to the player's document on the server.</summary>
public sealed class PlayerDataStoreSubscriber() : AccountFollower<PlayerDataStoreSubscriber>("live reload")
{
    public void WhenPlayerDataStoreChanged(PlayerDataStore playerDataStore)
    {
        playerDataStore.AssertOwnedBy(PlayerData.instance.currentUserId);
        if (!RootStore.instance.playerDataStoreService.WasPassedOver(playerDataStore) && !WouldOnlyUpsetTheTutorial(playerDataStore))
            PlayerData.instance.LoadData(playerDataStore);
    }

    protected override IDisposable Listen(string userId) =>
        RootStore.instance.playerDataStoreRepository.AddChangedListener(userId, WhenPlayerDataStoreChanged);

    // The tutorial would have to begin again, and the first thing it does is to wipe what was loaded.
    bool WouldOnlyUpsetTheTutorial(PlayerDataStore document) =>
        !document.tutorialNmbEnded && App.Scenes.Current is MainGardenScene { storyManager.IsTutorialRunning: true };
}
