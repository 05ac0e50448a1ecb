/*
 * Opens a warning whose confirm action runs ProceedSignIn, which signs in anonymously behind the
 * spinner and then loads or creates the player.
 */
namespace TeaGarden.Game;

/// <summary>The way in without an address or a password, after a warning that such an account lives on this device only.</summary>
public sealed class SignInWithGuest() : AccountChoice("guest", "mossock", "Play as a guest", Tone.Sun)
{
    const string WarningKey = "The guest login links information to the device. So if you delete the application or change your device, "
        + "you may lose your information, and Ondrel Studio is not responsible for data loss. Do you want to proceed?";

    public static Task ProceedSignIn() => AccountAction.BehindSpinner("Login failed.", async () =>
    {
        SoundManager.instance.PlaySE("click_confirm");
        var userId = await RootStore.instance.playerDataStoreRepository.SignInWithAnonymous();
        // A new guest logs guest_signup and then guest_login; a returning one logs guest_login
        // alone, and only if the document loads.
        await SignInHelper.LoadOrCreatePlayer(userId, PlayerData.AnonymousProvider, "guest_signup", "guest_login");
    });

    public void OnSignIn()
    {
        SoundManager.instance.PlaySE("click_confirm");
        // OnSignIn returns while the popup is still open; the anonymous account is asked for only
        // from this callback.
        AlarmManager.instance.OpenAlarm(I18n.Format("Warning to using Guest login"), I18n.Format(WarningKey), () => Run(ProceedSignIn));
    }

    protected override void OnChosen() => OnSignIn();
}
