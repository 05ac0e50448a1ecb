namespace TeaGarden.Game;

/// <summary>Looks at the board once a date, and opens it after the daily gifts if it has changed since it last opened by itself.</summary>
public sealed class PopupBannerMonitoringManager(PopupBannerManager popupBannerManager, Node dailyGifts)
    : DailyPopupMonitor<PopupBannerMonitoringManager>(LAST_POPUP_BANNER_SHOWN_EPOCHMILLIS)
{
    public const string LAST_POPUP_BANNER_SHOWN_EPOCHMILLIS = "LAST_POPUP_BANNER_SHOWN_EPOCHMILLIS_";
    public const string LAST_POPUP_BANNER_BOARD_MODIFED_TIMESTAMP = "LAST_POPUP_BANNER_BOARD_MODIFED_TIMESTAMP_";

    protected override bool IsSwitchedOn => PopupBannerManager.IsSwitchedOn;

    protected override void OnNewDate() => Run(async () =>
    {
        var key = LAST_POPUP_BANNER_BOARD_MODIFED_TIMESTAMP + PlayerData.instance.currentUserId;
        var board = await popupBannerManager.TryLoadBoardData();
        if (IsDestroyed || board is not { posts.Count: > 0 } || board.lastModifiedTimestamp == LocalStorage.GetOrDefault(key, 0L))
            return;
        After(Wait.Until(() => !dailyGifts.Active), () =>
        {
            // The player may have gone into the cafe while the board was on its way.
            if (!monitoringAlive)
                return;
            popupBannerManager.OnOpen();
            LocalStorage.Save(key, board.lastModifiedTimestamp);
        });
    });
}
