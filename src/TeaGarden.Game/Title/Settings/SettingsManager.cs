/*
 * Drives the settings panel. OnCreate sets the switches from the sound manager once, while
 * OnEnable writes the account's details anew and listens for changes of player data until
 * OnDisable. Both sound switches go through Toggle, both web pages through OpenLink, and the other
 * entries open their own panels.
 */
namespace TeaGarden.Game;

/// <summary>The settings: who is signed in, sound and language, and the ways to everything that concerns the account.</summary>
public sealed partial class SettingsManager : Component
{
    static PlayerDataStoreRepository Accounts => RootStore.instance.playerDataStoreRepository;

    static SoundManager Sounds => SoundManager.instance;

    public void OnOpen()
    {
        Show();
        Sounds.PlaySE("shelf");
    }

    public void OnClose()
    {
        Hide();
        Sounds.PlaySE("click_back");
    }

    public void ToggleBgm() => Toggle(SoundManager.PLAY_BGM_KEY, checkBgm, Sounds.MuteBGM, Sounds.UnmuteBGM);

    public void ToggleSoundEffect() => Toggle(SoundManager.PLAY_SOUND_EEFECT_KEY, checkSoundEffect, Sounds.MuteSE, Sounds.UnmuteSE);

    public void OnCopyAccountId()
    {
        App.Host.Clipboard = Accounts.FindCurrentUserId();
        AlarmManager.instance.Toast("Copied!");
    }

    /// <summary>
    /// The action is handed to AfterWarningGuests, which stands between the tap and the sign-out.
    /// The title loads only once SignOut has finished; if that throws, the finally block still
    /// lifts the blocker and the player remains in the settings.
    /// </summary>
    public void OnSignout() => SignOut.AfterWarningGuests(async () =>
    {
        block.Show();
        try
        {
            await PlayerData.instance.SignOut();
            SceneMediator.instance.LoadSceneStart(TitleScene.SceneName);
        }
        finally
        {
            block.Hide();
        }
    });

    public void OnDeleteAccount() => accountDeleteManager.OpenPanel();

    public void OnAccountLinkPanelOpen() => accountLinkingManager.OpenPanel();

    public void OnCouponOpen() => couponManager.OpenPanel();

    public void OnRemainFeedbackLinkOpen() => OpenLink("remainFeedbackLink");

    public void OnSnsLinkOpen() => OpenLink("officialSnsLink");

    public void HideOrNotLinkButton()
    {
        // A signed-in guest sees the link button and no sign-out. Everyone else sees sign-out,
        // even when no user is signed in, since the first test then already gives false.
        linkAccountButton.Active = !Accounts.IsCurrentUserEmpty() && Accounts.IsAnonymous();
        logoutButton.Active = !linkAccountButton.Active;
    }

    protected override void OnCreate()
    {
        (checkBgm.IsOn, checkSoundEffect.IsOn) = (Sounds.MusicOn, Sounds.EffectsOn);
        useCouponButton.Active = !AppleHelper.IsApplePlatform;
        // Writes the account lines again for a new language, as the email line may hold the guest
        // name instead of an address.
        this.FollowLocale(ShowAccount);
    }

    protected override void OnEnable()
    {
        // The title's panel outlives a change of account, and the id on it is the one that the player copies.
        ShowAccount();
        HideOrNotLinkButton();
        RootStore.instance.playerDataChangedEvent.AddListener(HideOrNotLinkButton);
    }

    protected override void OnDisable() => RootStore.instance.playerDataChangedEvent.RemoveListener(HideOrNotLinkButton);

    static void Toggle(string key, Switch control, Action mute, Action unmute)
    {
        // The new state is the reverse of the stored one, not of what the switch shows. A missing
        // key counts as on, so the first toggle gives false, saves it and mutes; the second reads
        // false and unmutes.
        control.IsOn = !LocalStorage.GetOrDefault(key, true);
        LocalStorage.Save(key, control.IsOn);
        (control.IsOn ? unmute : mute)();
        // Played after the change, so the click already follows the new setting: turning the
        // effects on is heard at once.
        Sounds.PlaySE("click_normal");
    }

    void OpenLink(string property)
    {
        // MakerPage is the fallback for a property that is not set. The toast appears when the
        // host reports that it opened nothing.
        if (!App.Host.OpenUrl(DataBase.instance.GetSystemProperty(property, Configuration.Settings.MakerPage)))
            AlarmManager.instance.Toast("The page could not be opened.");
    }

    void ShowAccount()
    {
        loginAccountId.Text = Accounts.FindCurrentUserId();
        loginAccountEmail.Text = Accounts.GetCurrentUserEmailOrDefault(SignInHelper.GuestName);
    }
}
