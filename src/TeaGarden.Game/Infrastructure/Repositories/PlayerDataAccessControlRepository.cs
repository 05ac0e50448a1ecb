/*
 * Reads, writes and follows one fixed document, "current", in the access-control collection
 * beneath a player's own document. Save swallows a failed write after logging it, whereas a failed
 * GetCurrent reaches its caller.
 */
namespace TeaGarden.Game;

/// <summary>The record of which run holds an account.</summary>
public sealed class PlayerDataAccessControlRepository
{
    public const string COLLECTION_NAME = "access-control";

    const string Players = PlayerDataStoreRepository.COLLECTION_NAME;
    const string Document = "current";

    /// <summary>Completes with the record when the write has ended, however it ended.</summary>
    public async Task<PlayerDataAccessControl> Save(string currentUserId, PlayerDataAccessControl playerDataAccessControl)
    {
        // A revoked run must not write here, or it would overwrite the record of the device that
        // took the account over.
        if (ClientAdmissionToken.isRevoked)
            return playerDataAccessControl;
        // Ended hands back the finished task instead of throwing, so the failure can be read from
        // it below.
        var write = await DocumentStoreAccessor.Save(Players, currentUserId, COLLECTION_NAME, Document, playerDataAccessControl).Ended();
        if (write.Exception is { } failure)
            Log.Warning($"Fail to save the access-control record: {failure.Message}");
        return playerDataAccessControl;
    }

    public IDisposable AddChangedListener(string currentUserId, Action<PlayerDataAccessControl> listener) =>
        DocumentStoreAccessor.Listen(Players, currentUserId, COLLECTION_NAME, Document, listener);

    public Task<PlayerDataAccessControl?> GetCurrent(string currentUserId) =>
        DocumentStoreAccessor.Find<PlayerDataAccessControl>(Players, currentUserId, COLLECTION_NAME, Document);
}
