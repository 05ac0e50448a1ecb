namespace TeaGarden.Game;

// Keeps the update popup in front of the player while this build is older than the static data allows.
public sealed partial class AlarmManager
{
    const float VersionCheckSeconds = 1;
    const string MinimumVersionKey = "minimumSupportAppVersion";
    const string DesktopPageKey = "nimbitDesktopOpenUrl";

    // What was last reported of an unreadable minimum, so that it is said once and not every second.
    string? reportedMinimum;

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        StartRoutine(CheckAppUpdateRequired());
    });

    void OpenStorePage()
    {
        var data = DataBase.instance;
        var page = App.Current.Host.System switch
        {
            HostSystem.Android => data.GetSystemProperty("nimbitPlaystoreOpenUrl", Configuration.Settings.MakerPage),
            HostSystem.Apple => data.GetSystemProperty("nimbitAppstoreOpenUrl", Configuration.Settings.MakerPage),
            _ => data.FindSystemProperty(DesktopPageKey),
        };
        if (page == null)
            Log.Info($"No {DesktopPageKey} in the static data, so there is no page to send the player to.");
        // A page that cannot be opened leaves the player where a missing one does: told, and asked again.
        if (page == null || !App.Current.Host.OpenUrl(page))
            Toast("There is no download page for computers yet.");
    }

    IEnumerable<Wait> CheckAppUpdateRequired()
    {
        while (true)
        {
            if (IsUpdateRequired())
                OpenAlarm(I18n.Format("Update required!"), I18n.Format("The app is out of the minimum supported version."), OpenStorePage);
            yield return Wait.RealSeconds(VersionCheckSeconds);
        }
    }

    /// <summary>Only a minimum that can be read may stop the player; a missing or garbled one is reported and lets them play.</summary>
    bool IsUpdateRequired()
    {
        if (DataBase.instance.FindSystemProperty(MinimumVersionKey) is not { } minimum)
            return Unreadable($"There is no {MinimumVersionKey} in the static data, so no update is asked for.");
        try
        {
            var required = !VersionManager.IsSupportVersion(minimum);
            reportedMinimum = null;
            return required;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return Unreadable($"The {MinimumVersionKey} \"{minimum}\" is not a version, so no update is asked for.");
        }
    }

    bool Unreadable(string report)
    {
        if (report != reportedMinimum)
            Log.Warning(report);
        reportedMinimum = report;
        return false;
    }
}
