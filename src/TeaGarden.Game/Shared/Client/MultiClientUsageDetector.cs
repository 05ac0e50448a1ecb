namespace TeaGarden.Game;

/// <summary>
/// One account, one device: when another signs in to it, this run stops saving and asks to be closed. If the player plays on, a strip
/// says for as long as the game stays open that nothing is saved, and offers the way out.
/// </summary>
public sealed class MultiClientUsageDetector : AccountFollower<MultiClientUsageDetector>
{
    const float QuitWidth = 190;
    const float QuitHeight = 96;

    readonly StandingStrip strip;

    public MultiClientUsageDetector() : base("single-device watch") =>
        Add(strip = new StandingStrip("displaced", "noLongerSaving",
            Kit.Button("Quit", () => App.Quit(), Tone.Berry).Sized(QuitWidth, QuitHeight)));

    /// <summary>Whether this run has been displaced, and so saves nothing for good.</summary>
    public bool isDisplaced => strip.IsShown;

    public static void AskToQuit() => AlarmManager.instance.OpenAlarm(
        I18n.Format("Login from another device"),
        I18n.Format("This game does not allow simultaneous access from multiple devices to one account!"),
        App.Current.Quit);

    public void CheckAdmissionTokenDifferent(PlayerDataAccessControl playerDataAccessControl)
    {
        if (!playerDataAccessControl.isDifferentMyAdmissionToken)
            return;
        PlayerData.instance.StopSavingForGood();
        strip.IsShown = true;
        AskToQuit();
    }

    protected override IDisposable Listen(string userId) =>
        RootStore.instance.playerDataAccessControlRepository.AddChangedListener(userId, CheckAdmissionTokenDifferent);
}
