namespace TeaGarden.Game;

/// <summary>The sheet around the daily gifts.</summary>
public sealed class IngameEventManager : Component
{
    readonly DailyLoginRewardsManager dailyLoginRewardsManager = new();

    public IngameEventManager() : base("dailyGifts", active: false) =>
        this.Fill().Add(Kit.Sheet("Daily gifts", ClosePanel, dailyLoginRewardsManager));

    /// <summary>Shows the current week afresh, also when it is open already. A table that can't form the week opens nothing.</summary>
    public void ShowDailyLoginRewardPopup()
    {
        Hide();
        dailyLoginRewardsManager.RenewWeeklyRewardsByLastReceivedDay();
        if (!dailyLoginRewardsManager.HasWeek)
        {
            Log.Warning("The daily login table can't form a week.");
            return;
        }
        Show();
        SoundManager.instance.PlaySE("paper");
    }

    public void ClosePanel()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }
}
