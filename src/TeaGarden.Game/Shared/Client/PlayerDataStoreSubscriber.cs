namespace TeaGarden.Game;

/// <summary>Loads each change that is made to the player's document on the server.</summary>
public sealed class PlayerDataStoreSubscriber() : AccountFollower<PlayerDataStoreSubscriber>("live reload")
{
    static PlayerDataStoreRepository Repository => RootStore.instance.playerDataStoreRepository;

    /// <summary>
    /// Takes a version that is newer than any this run has read or written. A run that another device has displaced takes none: it
    /// would only swap what is on the screen for the other device's progress, as that one goes on playing.
    /// </summary>
    public void WhenPlayerDataStoreChanged(PlayerDataStore playerDataStore, long version)
    {
        var userId = PlayerData.instance.currentUserId;
        playerDataStore.AssertOwnedBy(userId);
        if (ClientAdmissionToken.isRevoked || version <= Repository.CloudBaseOf(userId).Version || WouldOnlyUpsetTheTutorial(playerDataStore))
            return;
        Repository.Rebase(new(userId, version, playerDataStore.CreateProgressHash()));
        PlayerData.instance.LoadData(playerDataStore);
    }

    protected override IDisposable Listen(string userId) => Repository.AddChangedListener(userId, WhenPlayerDataStoreChanged);

    // The tutorial would have to begin again, and the first thing it does is to wipe what was loaded.
    bool WouldOnlyUpsetTheTutorial(PlayerDataStore document) =>
        !document.tutorialNmbEnded && App.Scenes.Current is MainGardenScene { storyManager.IsTutorialRunning: true };
}
