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

    public static void AskToQuit() => AskToQuit("This game does not allow simultaneous access from multiple devices to one account!");

    /// <summary>
    /// Whether a sale must be turned down because this run no longer saves: what it sold would never reach the account. When it must,
    /// the player is told why and offered the way out.
    /// </summary>
    public static bool RefusesSale()
    {
        if (!ClientAdmissionToken.isRevoked)
            return false;
        AskToQuit("salesStopped");
        SoundManager.instance.PlaySE("error");
        return true;
    }

    /// <summary>Tells the player that a payment this run could not save waits for the account, and offers the way out.</summary>
    public static void TellPaymentHeld() => AskToQuit("paymentHeld");

    static void AskToQuit(string reasonKey) =>
        AlarmManager.instance.OpenAlarm(I18n.Format("Login from another device"), I18n.Format(reasonKey), App.Current.Quit, "Quit");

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
