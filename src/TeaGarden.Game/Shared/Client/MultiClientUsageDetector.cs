namespace TeaGarden.Game;

/// <summary>
/// One account, one device: when another signs in to it, this run stops saving and asks to be closed. If the player plays on, a strip
/// says for as long as the game stays open that nothing is saved, and offers the way out.
/// </summary>
public sealed class MultiClientUsageDetector : AccountFollower<MultiClientUsageDetector>
{
    // Between the buttons down the garden's two sides, below the top bar that every screen has; at the counter, over the seam between
    // the customers and their cups, since the orders and the day's clock fill the top.
    const float StripTop = -196;
    const float CounterStripY = -12;
    const float StripTextWidth = 440;
    const float QuitWidth = 190;
    const float QuitHeight = 96;

    readonly Node strip;

    public MultiClientUsageDetector() : base("single-device watch")
    {
        strip = new Row(Theme.Gap,
                Kit.Text("noLongerSaving", Theme.SmallText).Wide(StripTextWidth),
                Kit.Button("Quit", () => App.Quit(), Tone.Berry).Sized(QuitWidth, QuitHeight))
            .Padded(32, 8).Backed(Kit.Panel(Theme.Cream)).Blocking().Named("displaced").Hidden();
        Add(new Canvas(Layer.Standing).With(strip));
    }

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
        strip.Show();
        AskToQuit();
    }

    protected override void OnUpdate()
    {
        if (!strip.IsActive)
            return;
        var atCounter = App.Scenes.Current is MainGardenScene { cafeController.cafePanel.IsActive: true };
        (strip.Anchor, strip.Position) = atCounter
            ? (Engine.Anchor.Center, new Vector2(0, CounterStripY))
            : (Engine.Anchor.Top, new Vector2(0, StripTop));
    }

    protected override IDisposable Listen(string userId) =>
        RootStore.instance.playerDataAccessControlRepository.AddChangedListener(userId, CheckAdmissionTokenDifferent);
}
