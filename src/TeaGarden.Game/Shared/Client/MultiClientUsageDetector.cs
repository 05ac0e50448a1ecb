namespace TeaGarden.Game;

/// <summary>One account, one device: when another signs in to it, this run stops saving and asks to be closed.</summary>
public sealed class MultiClientUsageDetector() : AccountFollower<MultiClientUsageDetector>("single-device watch")
{
    public static void AskToQuit() => AlarmManager.instance.OpenAlarm(
        I18n.Format("Login from another device"),
        I18n.Format("This game does not allow simultaneous access from multiple devices to one account!"),
        App.Current.Quit);

    public void CheckAdmissionTokenDifferent(PlayerDataAccessControl playerDataAccessControl)
    {
        if (!playerDataAccessControl.isDifferentMyAdmissionToken)
            return;
        PlayerData.instance.StopSavingForGood();
        AskToQuit();
    }

    protected override IDisposable Listen(string userId) =>
        RootStore.instance.playerDataAccessControlRepository.AddChangedListener(userId, CheckAdmissionTokenDifferent);
}
