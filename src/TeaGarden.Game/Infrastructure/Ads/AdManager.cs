/*
 * The Show methods each pick an ad unit and go through ShowAd, which asks CanShowAdGlobally for
 * leave and starts ProceedRewardedAd as a routine. The routine loads an advertisement from the
 * service, waits for the answer, then plays it or reports a failure. The service's callbacks hand
 * their results over through a task or App.MainThread, since they may arrive on another thread. A
 * refusal is reported directly, before anything is loaded.
 */
namespace TeaGarden.Game;

/// <summary>The one gate for rewarded advertisements. Every outcome reaches the caller on the main thread.</summary>
public sealed class AdManager : SceneSingleton<AdManager>
{
    public const string LastShowKey = "LAST_SHOW_AD_EPOCHMILLIS";
    public const string ERROR_MESSAGE_NO_FILL = "No fill ad";
    public const string ERROR_MESSAGE_FAIL_TO_RECEIVE_SIGNAL = "Failed to receive watching advertisement signal.";

    readonly AdUnits units = Configuration.Settings.AdUnits;
    Routine? showAdRoutine;
    /// <summary>
    /// The advertisement loaded last, kept so that the next request can destroy it. It is null
    /// after a failed load.
    /// </summary>
    IRewardedAd? rewardedAd;

    public AdManager() : base("") => service = Add(new SandboxAdService());

    /// <summary>
    /// OnStart initializes the service that is set by then. One set later must be initialized by
    /// whoever sets it.
    /// </summary>
    public IAdService service { get; set; }

    /// <summary>Runs one of the Show operations behind the spinner, and tells the player when it fails.</summary>
    public static void WithSpinner(Action<Action, Action<string>, Action> showAd, Action onSuccess)
    {
        var alarm = AlarmManager.instance;
        Action close = alarm.CloseSpinnerPanel;
        alarm.OpenSpinnerPanel();
        // The combined delegate closes the spinner first and then runs onSuccess. An advertisement
        // closed early reaches only the last callback, which is why that closes the spinner too.
        // After a full watch both arrive, and close runs twice.
        showAd(close + onSuccess, failure =>
        {
            close();
            ToastFailure(failure);
        }, close);
    }

    /// <summary>The service's failures are text keys, while the gate's refusals are already in the player's language.</summary>
    public static void ToastFailure(string text) =>
        AlarmManager.instance.ToastText(text is ERROR_MESSAGE_NO_FILL or ERROR_MESSAGE_FAIL_TO_RECEIVE_SIGNAL ? I18n.Format(text) : text);

    public void ShowSleepDoubleAd(Action onSuccess, Action<string> onFailure, Action onClose) =>
        ShowAd(units.SleepDouble, onSuccess, onFailure, onClose);

    public void ShowDailyCandyRewardUsingAd(Action onSuccess, Action<string> onFailure, Action onClose) =>
        ShowAd(units.DailyCandy, onSuccess, onFailure, onClose);

    public void ShowDailyGoldRewardUsingAd(Action onSuccess, Action<string> onFailure, Action onClose) =>
        ShowAd(units.DailyGold, onSuccess, onFailure, onClose);

    public void ShowChestOpenAd(Action onSuccess, Action<string> onFailure, Action onClose) =>
        ShowAd(units.ChestOpen, onSuccess, onFailure, onClose);

    /// <summary>A request that passes uses up the device's interval, whatever then becomes of it.</summary>
    public bool CanShowAdGlobally(Action<string> onFailure)
    {
        // Null means that nothing stands in the way. Otherwise the text is ready to be shown to
        // the player.
        if (FindRefusal() is { } refusal)
        {
            onFailure(refusal);
            return false;
        }

        LocalStorage.Save(LastShowKey, TimeUtils.GetLocalTimestamp());
        return true;
    }

    public IEnumerable<Wait> ProceedRewardedAd(string adUnitId, Action onSuccess, Action<string> onFailure, Action onClose)
    {
        Log.Info("Loading the reward ad.");
        rewardedAd?.Destroy();
        rewardedAd = null;
        // Turns the callback into a task the routine can wait for without blocking the main
        // thread. TrySetResult ignores a second answer, where SetResult would throw.
        var load = new TaskCompletionSource<(IRewardedAd? Ad, AdError? Error)>();
        service.Load(adUnitId, (ad, error) => load.TrySetResult((ad, error)));
        yield return Wait.For(load.Task);

        var (loaded, loadError) = load.Task.Result;
        // An error outweighs an advertisement that came with it. If neither came, the field is
        // null as well and the request ends in Fail below.
        rewardedAd = loadError == null ? loaded : null;
        if (rewardedAd == null)
            Log.Error("rewarded ad failed to load an ad with error : " + loadError);
        else
            Log.Info("Rewarded ad loaded with response : " + rewardedAd.ResponseInfo);

        // Lack of fill has a message of its own. Other failures, including an advertisement that
        // refuses to be shown, share the general one, and only the log tells them apart.
        if (rewardedAd?.CanShowAd() == true)
            Play(rewardedAd, onSuccess, onFailure, onClose);
        else if (loadError?.Code == AdError.NoFill)
            App.MainThread.Enqueue(() => onFailure(ERROR_MESSAGE_NO_FILL));
        else
            Fail(rewardedAd == null ? "rewardedAd == null" : "rewardedAd.CanShowAd() == false", onFailure);
    }

    protected override void OnStart() => service.Initialize();

    static string? FindRefusal()
    {
        var email = RootStore.instance.playerDataStoreRepository.GetCurrentUserEmailOrDefault("");
        if (DataBase.instance.GetSystemProperty("adBlockUsers", Array.Empty<string>()).Contains(email))
            return I18n.Format("Test user can not show ad.");
        // Nothing has been requested on this device yet, so there is no interval to wait out.
        if (!LocalStorage.Exist(LastShowKey))
            return null;

        // With the default of 300 seconds, a request at 12:00:00 makes the next one ready at
        // 12:05:00. At 12:03:20 the refusal gives 100 seconds left, and at 12:05:00 exactly it
        // still refuses, because now must be later than ready.
        var interval = TimeSpan.FromSeconds(DataBase.instance.GetSystemProperty("admobIntervalSeconds", 300));
        var ready = TimeUtils.From(LocalStorage.GetOrDefault(LastShowKey, 0L)) + interval;
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        return now > ready
            ? null
            : I18n.Format("Ad is not ready. (left time: {0})", TimeUtils.CreateLeftTimer(now, ready, TimeUtils.MSS, interval));
    }

    void ShowAd(string adUnitId, Action onSuccess, Action<string> onFailure, Action onClose)
    {
        if (CanShowAdGlobally(onFailure) && showAdRoutine is not { IsRunning: true })
            showAdRoutine = StartRoutine(ProceedRewardedAd(adUnitId, onSuccess, onFailure, onClose));
    }

    void Play(IRewardedAd ad, Action onSuccess, Action<string> onFailure, Action onClose)
    {
        Log.Info("Rewarded ad is worked!");
        // Each outcome is queued for the main thread. The reward is reported before the closing,
        // so onSuccess is queued ahead of onClose.
        ad.Show(
            earned: (type, amount) =>
            {
                App.MainThread.Enqueue(onSuccess);
                Log.Info($"Rewarded ad rewarded the user. Type: {type}, amount: {amount}.");
            },
            failed: _ => Fail("OnAdFullScreenContentFailed", onFailure),
            closed: () =>
            {
                Log.Info("Rewarded ad is closed. (OnAdFullScreenContentClosed)");
                App.MainThread.Enqueue(onClose);
            });
    }

    /// <summary>
    /// The reason goes to the log only. The caller gets a fixed text key, which ToastFailure
    /// recognizes and translates.
    /// </summary>
    void Fail(string reason, Action<string> onFailure)
    {
        Log.Error($"Rewarded ad is failed. ({reason})");
        App.MainThread.Enqueue(() => onFailure(ERROR_MESSAGE_FAIL_TO_RECEIVE_SIGNAL));
    }
}
