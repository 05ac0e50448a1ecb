/*
 * Lists the ways to link a guest account, with a note for when there are none. Each choice sets
 * its own Active in OnCreate, does its own linking, then calls the shared Complete and closes this
 * panel.
 */
namespace TeaGarden.Game;

/// <summary>Offers a guest the kinds of account that this build can turn theirs into.</summary>
public sealed class AccountLinkingManager : Component
{
    readonly Node[] parts;
    readonly Label note;

    public AccountLinkingManager() : base("linking", active: false)
    {
        parts = [new AccountLinkToGoogleManager(this), new AccountLinkToEmailManager(this)];
        note = Kit.Text("linkingUnavailable").Colored(Theme.FadedInk).Wide(760);
        this.Fill().Add(Kit.Sheet("Link account", OnClose,
            [Kit.Meadow(Kit.Icon("account", 200).At(-100, -30), Kit.Mascot("Green_none", "talk_happy").Scaled(0.75f).At(110, -114)),
                Kit.Text("linkingHint").Wide(760), .. parts, note]));
    }

    public void OpenPanel()
    {
        Show();
        // With no Google configuration and a build that is not local, both choices are off and the
        // note appears.
        note.Active = !parts.Any(part => part.Active);
    }

    public void OnClose() => Hide();

    /// <summary>What follows a link that the service has accepted.</summary>
    internal static async Task Complete(string provider)
    {
        // Comes before the save, so that the saved data no longer marks the player as a guest. If
        // the save throws, neither the toast nor the event follows.
        PlayerData.instance.TerminateAnonymous(provider);
        await PlayerData.instance.SaveWithTask();
        AlarmManager.instance.Toast("Successfully link account!");
        AnalyticsManager.instance.LogEvent($"link_with_{provider}");
    }
}
