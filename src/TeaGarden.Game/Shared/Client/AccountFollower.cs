/*
 * Each change of player data calls Follow, which compares the current user id with the one
 * followed last and swaps the subclass's listener only when they differ.
 */
namespace TeaGarden.Game;

/// <summary>Keeps a live listener on one of the signed-in player's documents, from sign-in to sign-out.</summary>
public abstract class AccountFollower<T>(string name) : SceneSingleton<T>(name) where T : AccountFollower<T>
{
    IDisposable? listenerRegistration;
    string? currentSubscribeUserId;

    protected abstract IDisposable Listen(string userId);

    protected override void OnEnable() => RootStore.instance.playerDataChangedEvent.AddListener(Follow);

    protected override void OnDestroy() => listenerRegistration?.Dispose();

    void Follow()
    {
        var userId = PlayerData.instance.currentUserId;
        if (userId == currentSubscribeUserId)
            return;
        // The old listener goes first, so a change of account never leaves two. An empty id leaves
        // none.
        listenerRegistration?.Dispose();
        listenerRegistration = string.IsNullOrEmpty(userId) ? null : Listen(userId);
        currentSubscribeUserId = userId;
    }
}
