namespace TeaGarden.Game;

/// <summary>Counts down to a page's next sale, and brings it in when the date changes.</summary>
public sealed class ShopRefreshTimer : Component
{
    readonly DailySalePage page;
    readonly Label leftTime = Kit.Label(Theme.BodyText).Colored(Theme.Berry).AlignRight().OneLine().Sized(180, 56);
    Routine? tick;

    public ShopRefreshTimer(DailySalePage page) : base("countdown")
    {
        this.page = page;
        this.Sized(412, Theme.TouchTarget).Add(
            Kit.Pill(Theme.Cream).Fill(),
            Kit.Text("New in", Theme.SmallText).OneLine().AlignLeft().Fill(32, 8, 212, 8),
            leftTime.At(Engine.Anchor.Right, -30),
            new Button("explain", Explain) { Reacts = false }.Fill());
    }

    /// <summary>The time to the Korean midnight, when everything daily starts over, whatever zone the device is in.</summary>
    public static string TimeToNextDay()
    {
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        var day = TimeSpan.FromDays(1);
        return TimeUtils.CreateLeftTimer(now, now - now.TimeOfDay + day, TimeUtils.HHMMSS, day);
    }

    public void RefreshTimer()
    {
        if (BackgroundWorker.isWorkable)
            leftTime.Text = TimeToNextDay();
    }

    // The countdown reads like a promise of new goods, so a tap on it says when and how they come.
    public void Explain()
    {
        this.Punch(1.06f);
        SoundManager.instance.PlaySE("click_normal");
        AlarmManager.instance.Toast("saleNewInExplained", TimeToNextDay());
    }

    public void RefreshLimitedSaleIfDateChanged()
    {
        if (page.IsSaleOver)
            page.RefreshLimitedSale();
    }

    protected override void OnEnable()
    {
        TimeMonitoring.instance.dateChangedEvent.AddListener(RefreshLimitedSaleIfDateChanged);
        RefreshTimer();
        tick = Repeat(1, 1, RefreshTimer);
    }

    protected override void OnDisable()
    {
        TimeMonitoring.instance.dateChangedEvent.RemoveListener(RefreshLimitedSaleIfDateChanged);
        tick?.Stop();
    }
}
