namespace TeaGarden.Game;

/// <summary>Whom letters and coupons are for.</summary>
static class Addressee
{
    /// <summary>The signed-in account's id. When there is none, the player is told so.</summary>
    public static string? FindOrComplain()
    {
        if (RootStore.instance.playerDataStoreRepository.FindCurrentUserId() is { Length: > 0 } userId)
            return userId;
        SoundManager.instance.PlaySE("error");
        AlarmManager.instance.Toast("User is empty.");
        return null;
    }
}
