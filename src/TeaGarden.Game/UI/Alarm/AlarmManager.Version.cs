namespace TeaGarden.Game;

// Keeps the update popup in front of the player while this build is older than the static data allows.
public sealed partial class AlarmManager
{
    const float VersionCheckSeconds = 1;

    protected override void OnStart() => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        StartRoutine(CheckAppUpdateRequired());
    });

    static void OpenStorePage()
    {
        if (!AndroidHelper.IsAndroidPlatform && !AppleHelper.IsApplePlatform)
            return;
        var key = AndroidHelper.IsAndroidPlatform ? "nimbitPlaystoreOpenUrl" : "nimbitAppstoreOpenUrl";
        App.Current.Host.OpenUrl(DataBase.instance.GetSystemProperty(key, Configuration.Settings.MakerPage));
    }

    IEnumerable<Wait> CheckAppUpdateRequired()
    {
        while (true)
        {
            if (!VersionManager.IsSupportVersion(DataBase.instance.GetSystemProperty("minimumSupportAppVersion", "999.999.999")))
                OpenAlarm(I18n.Format("Update required!"), I18n.Format("The app is out of the minimum supported version."), OpenStorePage);
            yield return Wait.RealSeconds(VersionCheckSeconds);
        }
    }
}
