/*
 * Switches the title between choosing a sign-in, the two email forms and tap to start. Initialize
 * picks the first view and starts listening for player data; from then on a finished sign-in leads
 * to tap to start through PlayerDataLoaded. The view changes go through ShowOnly, and OnDisable
 * removes the listener again.
 */
namespace TeaGarden.Game;

/// <summary>Shows one of the title's four views at a time, and the terms until they are accepted on this device.</summary>
public sealed partial class AuthenticationSceneManager : Component
{
    /// <summary>
    /// Initialize asks only whether this key exists; the time stored under it plays no part in
    /// that.
    /// </summary>
    public const string APPROVE_TERM_OF_SERVICE_EPOCHMILLIS = "APPROVE_TERM_OF_SERVICE_EPOCHMILLIS";

    static bool HasPlayer => PlayerData.instance.dataLoaded && StringUtils.IsNonEmpty(PlayerData.instance.currentUserId);

    public void Initialize()
    {
        if (HasPlayer)
            ShowTapToStartInterface();
        else
            ShowSelectLoginMethodInterface();
        RootStore.instance.playerDataChangedEvent.AddListener(PlayerDataLoaded);
        termOfService.Active = !LocalStorage.Exist(APPROVE_TERM_OF_SERVICE_EPOCHMILLIS);
    }

    public void HideAllUI()
    {
        // A new view must be listed here, or it stays on screen beside the next one. The terms are
        // left out, so they outlast a change of view.
        Node[] all =
            [selectLoginMethodInterface, tapToStartInterface, signInByEmailInterface, signUpByEmailInterface, localeButton, settingsButton];
        foreach (var node in all)
            node.Hide();
    }

    public void ShowTapToStartInterface()
    {
        ShowOnly(tapToStartInterface);
        // Has to follow ShowOnly, which hides this button along with the views.
        settingsButton.Show();
        tapToStartInterface.ChangeHelloText();
    }

    public void ShowSelectLoginMethodInterface()
    {
        ShowOnly(selectLoginMethodInterface);
        selectLoginMethodInterface.PopIn();
        SoundManager.instance.PlaySE("click_back");
    }

    public void ShowSignInByEmailInterface()
    {
        ShowOnly(signInByEmailInterface);
        SoundManager.instance.PlaySE("click_confirm");
    }

    public void ShowSignUpByEmailInterface() => ShowOnly(signUpByEmailInterface);

    /// <summary>
    /// The check runs when the main thread takes up the queued action, not when the event is
    /// raised, so a title disabled in between is left alone. Data without a player changes nothing.
    /// </summary>
    public void PlayerDataLoaded() => App.MainThread.Enqueue(() =>
    {
        if (IsActive && HasPlayer)
            ShowTapToStartInterface();
    });

    public void AgreeTermOfService()
    {
        LocalStorage.Save(APPROVE_TERM_OF_SERVICE_EPOCHMILLIS, TimeUtils.GetNetworkTimestampOrLocal());
        termOfService.Hide();
        SoundManager.instance.PlaySE("click_confirm");
    }

    protected override void OnDisable() => RootStore.instance.playerDataChangedEvent.RemoveListener(PlayerDataLoaded);

    // The language button goes with every view: nobody should have to accept terms or sign in without being able to read them.
    void ShowOnly(Node view)
    {
        // Hiding comes first because the wanted view is itself among the nodes hidden.
        HideAllUI();
        view.Show();
        localeButton.Show();
    }
}
