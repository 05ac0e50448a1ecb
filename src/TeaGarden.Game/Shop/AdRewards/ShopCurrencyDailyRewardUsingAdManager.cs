/*
 * Runs one daily reward, from its tuning to the claim. Initialize reads the tuning, listens for
 * the date change and starts a tick each second, on which RefreshInfo derives the display from the
 * player's tally; Dispose undoes the listening and the tick. A tap passes through OnClick to
 * Grant, at once for ad-free players and after an advertisement for others. The tally pairs the
 * claims left with one time, which refills and claims both overwrite, and both the wait and the
 * day change are computed from it.
 */
namespace TeaGarden.Game;

/// <summary>A reward that can be claimed a few times a day, each time for watching an advertisement.</summary>
public sealed partial class ShopCurrencyDailyRewardUsingAdManager : Component
{
    const int DefaultClaims = 3;
    const int DefaultIntervalSeconds = 300;
    const float WaitingAlpha = 0.5f;

    readonly DailyAdReward reward;
    /// <summary>
    /// The amount that one claim pays, whereas maxCountOfReward is the number of claims a day.
    /// </summary>
    int countOfReward;
    int maxCountOfReward;
    TimeSpan intervalTimeOfReward;
    Routine? tick;

    static PlayerData Player => PlayerData.instance;

    static DateTimeOffset Now => TimeUtils.GetNetworkDateTimeOffsetOrLocal();

    public void Initialize()
    {
        var data = DataBase.instance;
        countOfReward = data.GetSystemProperty($"countOfDaily{reward.Name}RewardUsingAd", reward.DefaultAmount);
        maxCountOfReward = data.GetSystemProperty($"maxCountOfDaily{reward.Name}RewardUsingAd", DefaultClaims);
        intervalTimeOfReward = TimeSpan.FromSeconds(
            data.GetSystemProperty($"intervalTimeOfDaily{reward.Name}RewardUsingAd", DefaultIntervalSeconds));
        // A repeated Initialize takes in new tuning but must not add a second listener or tick.
        // Dispose sets tick to null, so the next Initialize adds them again.
        if (tick == null)
        {
            TimeMonitoring.instance.dateChangedEvent.AddListener(RefillAvailableCountIfDateChanged);
            tick = Repeat(1, 1, RefreshInfo);
        }
        // Needs maxCountOfReward from above. It redraws just when it refills, hence the separate
        // RefreshInfo after it.
        RefillAvailableCountIfDateChanged();
        RefreshInfo();
    }

    public void Dispose()
    {
        TimeMonitoring.instance.dateChangedEvent.RemoveListener(RefillAvailableCountIfDateChanged);
        RefillAvailableCountIfDateChanged();
        tick?.Stop();
        tick = null;
    }

    public void RefillAvailableCountIfDateChanged()
    {
        // Compares Korean dates, not elapsed time: a tally of 23:59 is refilled at 00:00. As the
        // refill stores Now, further calls on that day change nothing.
        if (!TimeUtils.IsDateBefore(reward.Tally(Player).At, Now, TimeUtils.KOREA_TIME_ZONE))
            return;
        reward.SetTally(Player, maxCountOfReward, Now);
        Player.Save();
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        if (!BackgroundWorker.isWorkable)
            return;
        var (left, readyAt) = (getCount(), getAvailableWatchingAdTime());
        var adFree = Player.IsAdvertisementRemovalUser();
        // A refill counts as the last claim, but the day's first never has to wait.
        var isWaiting = left > 0 && !adFree && Now <= readyAt && left != maxCountOfReward;

        countText.Text = I18n.Format("{0}/{1}", left, maxCountOfReward);
        rewardAmountText.Text = NumberUtils.FormatCount(countOfReward);
        (iconFree.Active, iconAd.Active) = (adFree, !adFree);
        (soldout.Active, soldoutRollbackTimer.Text) = (left <= 0, ShopRefreshTimer.TimeToNextDay());
        intervalWatchingTimerText.Text = TimeUtils.CreateLeftTimer(Now, readyAt, TimeUtils.MSS, intervalTimeOfReward);
        (intervalWatchingTimerText.Active, receiveText.Active) = (isWaiting, !isWaiting);
        receiveButton.Interactable = left > 0 && !isWaiting;
        receiveButton.Alpha = receiveButton.Interactable ? 1 : WaitingAlpha;
    }

    public void OnClick()
    {
        // Reads the count again, because the button's state may be a second old.
        if (getCount() <= 0 || MultiClientUsageDetector.RefusesSale())
            return;
        if (Player.IsAdvertisementRemovalUser())
            Grant();
        else
            AdManager.WithSpinner(reward.adAction, Grant);
    }

    int getCount() => reward.Tally(Player).Left;

    /// <summary>
    /// With the default 300 seconds, a claim at 12:00:00 keeps the next one waiting through
    /// 12:05:00.
    /// </summary>
    DateTimeOffset getAvailableWatchingAdTime() => reward.Tally(Player).At + intervalTimeOfReward;

    void Grant()
    {
        // Midnight may have passed unnoticed during the advertisement, and a claim dated today would hide it for good.
        RefillAvailableCountIfDateChanged();
        var animator = ResourceAnimator.instance;
        animator.StartShinyRewardAnimation(ShinyRewardBag.Builder()
            .MainSprite(Sprites.Load(reward.StackSprite))
            .AppendItem(Sprites.Load(reward.PieceSprite), reward.FlyingIcons ?? countOfReward)
            .EndPosition(animator.nmbInvenBtn.WorldPosition).Build());
        reward.rewardAction(Player, countOfReward);
        // Reads the count after the refill above: with 3 claims a day, one that runs over midnight
        // leaves 2 of the new day's.
        reward.SetTally(Player, getCount() - 1, Now);
        Player.Save();
        RefreshInfo();
    }
}
