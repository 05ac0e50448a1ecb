/*
 * Restores the player of an account that is still signed in. OnCreate runs Check, which stops
 * early if there is no account or its player is loaded already, and otherwise calls Verify behind
 * a spinner. The flag is completed in a finally block, so whoever awaits it goes on after a
 * failure too.
 */
namespace TeaGarden.Game;

/// <summary>Signs in, as the title opens, the account that an earlier run left signed in.</summary>
public sealed class AuthenticationAnywhere() : Component("automatic sign-in")
{
    readonly TaskCompletionSource<bool> finishAutoLoginCheck = TaskUtils.CreateCompletionFlag();

    static PlayerDataStoreRepository Accounts => RootStore.instance.playerDataStoreRepository;

    /// <summary>Completes when the check has ended, whatever came of it.</summary>
    public Task<bool> IsFinishAutoLoginCheck() => finishAutoLoginCheck.Task;

    protected override void OnCreate() => Run(async () =>
    {
        try
        {
            await Check();
        }
        finally
        {
            finishAutoLoginCheck.SetResult(true);
        }
    });

    static async Task Check()
    {
        var userId = Accounts.FindCurrentUserId();
        Trace(1, $"Looked up the signed-in account ({userId}).");
        Trace(2, userId == "" ? "There is none." : $"Found {userId}.");
        if (userId == "")
            return;

        await TaskUtils.WaitUntil(() => PlayerData.exists, checkInterval: 100);
        // Both halves matter: the loaded data may belong to another account than the one found.
        var isLoaded = PlayerData.instance.dataLoaded && PlayerData.instance.currentUserId == userId;
        Trace(3, isLoaded ? "Its player is loaded already." : "Signing in.");
        if (isLoaded)
            return;

        AlarmManager.instance.OpenSpinnerPanel();
        try
        {
            // An error here passes Verify's catch by, so it brings no toast and no sign-out, but
            // the spinner still closes.
            await DataBase.instance.IsDataLoadingCompleted();
            await Verify(userId);
        }
        finally
        {
            AlarmManager.instance.CloseSpinnerPanel();
        }
    }

    static async Task Verify(string userId)
    {
        Trace(4, "Verifying.");
        try
        {
            // A player that is not found is only logged. The sign-out below is reached by an
            // exception alone.
            Trace(5, await SignInHelper.LoadPlayer(userId) ? "The player is loaded." : "No player was found.");
        }
        catch (Exception error)
        {
            Log.Error(error);
            AlarmManager.instance.Toast(SignInHelper.LoadFailedKey);
            // Asked before SignOut, while the account in question is still the current one.
            var isGuest = Accounts.IsAnonymous();
            Trace(6, isGuest ? "The guest stays signed in." : "Signing the account out.");
            if (!isGuest)
                Accounts.SignOut();
        }
    }

    static void Trace(int step, string text) => Log.Info($"Automatic sign-in [{step}] {text}");
}
