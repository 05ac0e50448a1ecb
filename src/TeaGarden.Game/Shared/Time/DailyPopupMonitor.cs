namespace TeaGarden.Game;

/// <summary>Gives a popup one chance to open by itself on each Korean date, for each user on this device.</summary>
/// <typeparam name="T">The monitor itself: each kind has its own pause, which outlasts scenes and ends with the app.</typeparam>
public abstract class DailyPopupMonitor<T>(string lastShownKeyPrefix) : Component where T : DailyPopupMonitor<T>
{
    public static bool monitoringAlive => Shared.IsAlive;

    public static Signal triggerMonitor => Shared.Trigger;

    protected virtual bool IsSwitchedOn => true;

    static State Shared => App.Current.Services.GetOrCreate<State>();

    public static void PauseMonitoring() => Shared.IsAlive = false;

    public static void ResumeMonitoring() => StartMonitoring();

    public static void StartMonitoring()
    {
        Shared.IsAlive = true;
        triggerMonitor.Invoke();
    }

    public void PopupIfDateChanged()
    {
        if (!monitoringAlive || !IsSwitchedOn)
            return;
        var key = lastShownKeyPrefix + PlayerData.instance.currentUserId;
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        if (TimeUtils.IsDateEqual(now, TimeUtils.From(LocalStorage.GetOrDefault(key, 0L)), TimeUtils.KOREA_TIME_ZONE))
            return;
        LocalStorage.Save(key, TimeUtils.toEpochmillis(now));
        OnNewDate();
    }

    protected abstract void OnNewDate();

    /// <summary>Waits out the loading screen: by then the data is in, and a tutorial has had its chance to pause the popups.</summary>
    protected override void OnStart() => After(Wait.Until(() => !SceneMediator.instance.loadingScreen.IsActive), () =>
    {
        TimeMonitoring.instance.dateChangedEvent.AddListener(PopupIfDateChanged);
        triggerMonitor.AddListener(PopupIfDateChanged);
        PopupIfDateChanged();
    });

    sealed class State
    {
        public readonly Signal Trigger = new();
        public bool IsAlive = true;
    }
}
