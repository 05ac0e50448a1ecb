/*
 * Takes an ID token from the account picker, trades it for a user id, and loads that player or
 * creates one on the first sign-in. The configuration is made in OnCreate and stays null off
 * Android, where the added ActivateGoogleSignInWhenOnlyAndroid also disables the button.
 */
namespace TeaGarden.Game;

/// <summary>The way in with a Google account, on Android.</summary>
public sealed class SignInWithGoogle : AccountChoice
{
    GoogleSignInConfiguration? configuration;

    public SignInWithGoogle() : base("google", "account", "Sign in with Google", Tone.Cream) =>
        Add(new ActivateGoogleSignInWhenOnlyAndroid(button, text));

    /// <summary>
    /// A null configuration throws inside WithGoogleAccount, which turns it into a toast.
    /// </summary>
    public Task OnSignIn() => AccountAction.WithGoogleAccount(configuration, "Login failed.", async idToken =>
    {
        var userId = await RootStore.instance.playerDataStoreRepository.SignInWithGoogle(idToken);
        await SignInHelper.LoadOrCreatePlayer(userId, "google", "google_signup", "login");
    });

    protected override void OnCreate() => configuration = AccountAction.GoogleConfiguration();

    protected override void OnChosen() => Run(OnSignIn);
}
