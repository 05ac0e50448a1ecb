/*
 * Links the guest to a Google account with an id token. OnCreate fetches the configuration and
 * hides the choice where there is none. OnLink then links the account in the repository before
 * Complete updates the player, so a link that throws leaves the player's guest state untouched.
 */
namespace TeaGarden.Game;

/// <summary>Turns the guest account into a Google account, on Android.</summary>
public sealed class AccountLinkToGoogleManager(AccountLinkingManager accountLinkingManager)
    : AccountChoice("google", "account", "Link with Google", Tone.Cream)
{
    GoogleSignInConfiguration? configuration;

    public async Task OnLink()
    {
        await AccountAction.WithGoogleAccount(configuration, "Fail to linking with google ID, caused by: {0}", async idToken =>
        {
            await RootStore.instance.playerDataStoreRepository.LinkWithGoogle(idToken);
            await AccountLinkingManager.Complete("google");
        });
        accountLinkingManager.OnClose();
    }

    protected override void OnCreate()
    {
        configuration = AccountAction.GoogleConfiguration();
        Active = configuration != null;
    }

    protected override void OnChosen() => Run(OnLink);
}
