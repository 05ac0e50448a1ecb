/*
 * Picks the current week out of the login cycle and fills the slots with it. The saved count of
 * claims decides both the week and the next day due. RenewWeeklyRewardsByLastReceivedDay has to
 * run before the component is enabled, because OnEnable fills the slots from the list it leaves
 * behind. A claim in a slot comes back through Cheer.
 */
namespace TeaGarden.Game;

/// <summary>The seven days of the login cycle's current week.</summary>
public sealed partial class DailyLoginRewardsManager : Component
{
    const int DaysInWeek = 7;

    List<DailyLoginReward> weeklyDailyLoginRewards = [];

    /// <summary>
    /// False when the table runs out within the week: with 10 days and 8 claimed, only days 8 to 10
    /// are left.
    /// </summary>
    public bool HasWeek => weeklyDailyLoginRewards.Count == DaysInWeek;

    static int CycleLength => DataBase.instance.allDailyLoginRewards.Count;

    /// <summary>The days claimed in this cycle. The saved count can lie beyond a table that has since been shortened.</summary>
    static int Received => PlayerData.instance.receivedDailyLoginRewardsCount % Math.Max(CycleLength, 1);

    /// <summary>
    /// With 9 days claimed only day 10 can be due, and only if the last claim fell on an earlier
    /// date in the KOREA_TIME_ZONE calendar.
    /// </summary>
    public static bool CanReceive(DailyLoginReward day, DateTimeOffset now) => day.id == Received + 1
        && TimeUtils.IsDateBefore(PlayerData.instance.lastReceivedDailyLoginRewardDateTimeOffSet, now, TimeUtils.KOREA_TIME_ZONE);

    /// <summary>
    /// Integer division rounds down to whole weeks: 9 claimed gives 9 / 7 * 7 = 7 skipped, hence
    /// days 8 to 14. Once the seventh day is claimed, the next renewal moves on a week.
    /// </summary>
    public void RenewWeeklyRewardsByLastReceivedDay() => weeklyDailyLoginRewards =
        [.. DataBase.instance.allDailyLoginRewards.OrderBy(day => day.id).Skip(Received / DaysInWeek * DaysInWeek).Take(DaysInWeek)];

    public void Initialize(IReadOnlyList<DailyLoginReward> days, DateTimeOffset now)
    {
        foreach (var (slot, day) in dailyLoginRewardSlots.Zip(days))
            slot.Initialize(day, dailyLoginReceiveReward, isReceived: Received >= day.id, CanReceive(day, now));
        // The stamp's node shows itself for a claim and doesn't hide itself afterwards.
        dailyLoginReceiveReward.Hide();
        // With 9 claimed in a cycle of 28 this reads week 2 of 4.
        week.Text = I18n.Format("Week {0} of {1}", Received / DaysInWeek + 1, CycleLength / DaysInWeek);
        greeting.key = days.Any(day => CanReceive(day, now)) ? "dailyReady" : "dailyDone";
    }

    protected override void OnEnable()
    {
        Initialize(weeklyDailyLoginRewards, TimeUtils.GetNetworkDateTimeOffsetOrLocal());
        NMBAppearanceSetter.SetAppearance(PlayerData.instance.playerNMBs.FirstOrDefault(), host);
        NMBAppearanceSetter.SetDirt(host, cleanRate: 100);
        host.SetAnimation(0, "idle", loop: true);
    }

    void Cheer()
    {
        greeting.key = "dailyDone";
        host.Perform("happy");
    }
}
