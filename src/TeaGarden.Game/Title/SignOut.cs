namespace TeaGarden.Game;

/// <summary>The title's sign-out button.</summary>
public sealed class SignOut : Component
{
    readonly AuthenticationSceneManager authenticationSceneManager;

    public SignOut(AuthenticationSceneManager authenticationSceneManager)
    {
        this.authenticationSceneManager = authenticationSceneManager;
        this.Sized(280, 100).Add(
            Kit.Button("signOut", OnSignOut, Tone.Wood, Kit.Caption(Kit.Text("Sign out")).FontSize(Theme.BodyText)).Fill());
    }

    /// <summary>A guest account can never be opened again, so a guest is asked first.</summary>
    public static void AfterWarningGuests(Func<Task> signOut)
    {
        var accounts = RootStore.instance.playerDataStoreRepository;
        if (accounts.IsCurrentUserEmpty() || !accounts.IsAnonymous())
        {
            Run(signOut);
            return;
        }
        AlarmManager.instance.OpenAlarm(
            I18n.Format("WARNING!"), I18n.Format("If you logout guest accounts, you lose the data in guest accounts."), () => Run(signOut));
    }

    public void OnSignOut() => AfterWarningGuests(async () =>
    {
        authenticationSceneManager.ShowSelectLoginMethodInterface();
        // An account signed in during the last save would be the one to be signed out after it.
        authenticationSceneManager.IgnoresPointer = true;
        try
        {
            await PlayerData.instance.SignOut();
        }
        finally
        {
            authenticationSceneManager.IgnoresPointer = false;
        }
    });
}
