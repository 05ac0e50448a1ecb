/*
 * Holds the state of one day and carries out its claim. Initialize sets the day and its two flags,
 * and ReflectRewardCondition turns the flags into colours and motion. A tap goes to OnClick, which
 * either claims the day or shows details of its first item. Claim pays, saves, flips the flags,
 * starts the animations and then raises Claimed for the owner of the slots.
 */
namespace TeaGarden.Game;

/// <summary>One day of the week: a tap claims it when it is due, and otherwise tells what it holds.</summary>
public sealed partial class DailyLoginRewardSlot : Button
{
    DailyLoginReward? dailyLoginReward;
    DailyLoginReceiveReward? dailyLoginReceiveReward;

    public Signal Claimed { get; } = new();
    public bool isReceived { get; private set; }
    public bool isEnableToReceive { get; private set; }

    /// <summary>The item that stands for the day; none when the table names something that the game does not have.</summary>
    RewardItem? Showpiece => dailyLoginReward?.rewardItems is [{ IsDeliverable: true } first, ..] ? first : null;

    public void Initialize(DailyLoginReward day, DailyLoginReceiveReward receive, bool isReceived, bool isEnableToReceive)
    {
        (dailyLoginReward, dailyLoginReceiveReward) = (day, receive);
        (this.isReceived, this.isEnableToReceive) = (isReceived, isEnableToReceive);
        Name = $"day{day.id}";
        headerText.Text = day.nameI18n;
        // A count of 1 is left blank; only larger ones are written, with separators for long
        // numbers.
        var count = Showpiece is { count: > 1 } item ? NumberUtils.FormatNumberWithCommas(item.count) : "";
        dailyLoginRewardItemSlot.Initialize(Showpiece?.sprite, count);
        received.Active = isReceived;
        ReflectRewardCondition();
    }

    /// <summary>
    /// Works from the two flags alone, with received winning over ready. The stamp isn't set here,
    /// because after a claim it has to wait for the falling stamp to land.
    /// </summary>
    public void ReflectRewardCondition()
    {
        rewardSlotBox.Color = isReceived ? receivedColor : isEnableToReceive ? readyToRceiveColor : disabledColor;
        lure.Active = isEnableToReceive;
        Motion = isEnableToReceive ? Motion.Pulse(0.02f) : null;
        dailyLoginRewardItemSlot.EnableOrDisableReward(isReceived, isEnableToReceive);
    }

    public void OnClick()
    {
        // Due or not is worked out anew at the tap, since isEnableToReceive dates from when the
        // slot was filled. The same moment is then saved as the time of the claim.
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocal();
        if (dailyLoginReward is { } day && DailyLoginRewardsManager.CanReceive(day, now))
            Claim(day, now);
        else if (Showpiece is { } item)
            AlarmManager.instance.ViewDetail(new() { sprite = item.sprite, name = item.nameI18n, description = item.descriptionI18n });
    }

    void Claim(DailyLoginReward day, DateTimeOffset now)
    {
        // The whole day is checked before anything is paid, so one bad item leaves the day unpaid,
        // uncounted and still due.
        if (!day.rewardItems.All(item => item.IsDeliverable))
        {
            Log.Error($"Day {day.id} of the daily login holds something that can't be granted.");
            AlarmManager.instance.OpenMiniAlarm(I18n.Format("dailyFailed"));
            this.Shake();
            return;
        }

        var player = PlayerData.instance;
        day.Reward();
        // Count and date are the two things CanReceive looks at. Both change before the one Save,
        // so payment and claim are stored together.
        player.CircularIncrementReceivedDailyLoginRewardsCount(DataBase.instance.allDailyLoginRewards.Count);
        player.SetLastReceivedDailyLoginRewardDateTimeOffSet(now);
        player.Save();

        (isReceived, isEnableToReceive) = (true, false);
        // Shows the day's own stamp when the falling one lands, which is why it isn't activated
        // here.
        dailyLoginReceiveReward?.PlayReceiveAnimation(received);
        ResourceAnimator.instance.GetItem(Showpiece?.sprite, dailyLoginRewardItemSlot);
        ReflectRewardCondition();
        Claimed.Invoke();
    }
}
