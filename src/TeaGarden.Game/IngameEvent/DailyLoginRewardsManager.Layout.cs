/*
 * Lays out the week: a greeting with its host above, six days in a grid of three columns, and the
 * seventh in a row of its own. The slots are built once and refilled by Initialize whenever the
 * component is enabled.
 */
namespace TeaGarden.Game;

public sealed partial class DailyLoginRewardsManager
{
    /// <summary>
    /// One falling stamp serves all the slots. It sits outside the column, so it can move to
    /// whichever day is claimed.
    /// </summary>
    readonly DailyLoginReceiveReward dailyLoginReceiveReward = new();
    readonly Figure host = new("creature") { UseRealTime = true };
    readonly LocaleText greeting = Kit.Text("dailyReady", 34);
    readonly Label week = Kit.Label(Theme.SmallText).Colored(Theme.DarkLeaf);
    readonly DailyLoginRewardSlot[] dailyLoginRewardSlots;

    public DailyLoginRewardsManager()
    {
        dailyLoginRewardSlots = [.. Enumerable.Range(1, DaysInWeek).Select(day => new DailyLoginRewardSlot(isGrand: day == DaysInWeek))];
        foreach (var slot in dailyLoginRewardSlots)
            slot.Claimed.AddListener(Cheer);
        this.Sized(Theme.SheetWidth, 1170).Add(
            new Column(Theme.Gap,
                Kit.Image("daily/morning").With(
                    host.At(-270, -116).Scaled(0.8f).Mirrored(),
                    Kit.Panel(Color.White, 34).Sized(490, 160).At(130, -26).With(week.At(0, 46), greeting.Sized(450, 90).At(0, -20))),
                new Grid(3, Theme.Gap).With(dailyLoginRewardSlots[..^1]),
                dailyLoginRewardSlots[^1]),
            dailyLoginReceiveReward);
    }
}
