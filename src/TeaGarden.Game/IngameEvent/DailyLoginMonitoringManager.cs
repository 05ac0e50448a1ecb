namespace TeaGarden.Game;

/// <summary>Opens the daily gifts on the first visit of each date.</summary>
public sealed class DailyLoginMonitoringManager(IngameEventManager ingameEventManager)
    : DailyPopupMonitor<DailyLoginMonitoringManager>(LAST_DAILY_LOGIN_POPUP_SHOWN_EPOCHMILLIS)
{
    public const string LAST_DAILY_LOGIN_POPUP_SHOWN_EPOCHMILLIS = "LAST_DAILY_LOGIN_POPUP_SHOWN_EPOCHMILLIS_";

    protected override void OnNewDate() => ingameEventManager.ShowDailyLoginRewardPopup();
}
