namespace TeaGarden.Game;

/// <summary>For developers, in local builds: links the guest account to the address and password of the build's settings.</summary>
public sealed class AccountLinkToEmailManager(AccountLinkingManager accountLinkingManager)
    : AccountChoice("email", "mail", "Link with email", Tone.Sky)
{
    readonly string email = Configuration.Settings.LinkEmail;
    readonly string password = Configuration.Settings.LinkPassword;

    public async Task OnLink()
    {
        await AccountAction.BehindSpinner("Fail to linking with email ID, caused by: {0}", async () =>
        {
            await RootStore.instance.playerDataStoreRepository.LinkWithEmail(email, password);
            await AccountLinkingManager.Complete("email");
        });
        accountLinkingManager.OnClose();
    }

    protected override void OnCreate() => Active = Configuration.isLocal;

    protected override void OnChosen() => Run(OnLink);
}
