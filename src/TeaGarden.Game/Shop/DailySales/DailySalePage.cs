namespace TeaGarden.Game;

/// <summary>A page with a sale that is drawn once each Korean date, or sooner for candy.</summary>
public abstract class DailySalePage(ShopManager shopManager, string tab, int defaultRefreshCost) : ShopPage(shopManager, tab)
{
    const int DefaultProductCount = 6;

    protected readonly Grid dailyLimitedSaleContentParent = Cards().Named("sale");

    int refreshCost;
    int limitedSaleProductCount;

    // When the sale on the shelf was drawn; null while the shelf shows none, or one of a state replaced since.
    DateTimeOffset? placedDrawnAt;

    protected static PlayerData Player => PlayerData.instance;

    protected abstract bool HasStoredSale { get; }

    protected abstract DateTimeOffset DrawnAt { get; }

    /// <summary>Whether the stored sale is an earlier day's.</summary>
    public bool IsSaleOver => TimeUtils.IsDateBefore(DrawnAt, TimeUtils.GetNetworkDateTimeOffsetOrLocal(), TimeUtils.KOREA_TIME_ZONE);

    /// <summary>Puts the stored sale on its shelf, in new slots.</summary>
    public void PlaceLimitedSaleByPlayerData()
    {
        PlaceSale();
        placedDrawnAt = DrawnAt;
    }

    public void RefreshLimitedSale()
    {
        DrawSale(limitedSaleProductCount, TimeUtils.GetNetworkDateTimeOffsetOrLocal());
        SaveInTheNextFrame();
        PlaceLimitedSaleByPlayerData();
        foreach (var slot in dailyLimitedSaleContentParent.Children.Where(slot => slot.Active))
            slot.PopIn(0.6f, 0.3f);
    }

    public void OnRefreshLimitedSaleAlarmOpen() => AlarmManager.instance.OpenPurchasableUsingDiaAlarm(
        I18n.Format("Refresh the store"), I18n.Format("Would you like to refresh the daily store items?"),
        refreshCost, BuyRefreshLimitedSaleProduct, shopManager.WhenNotEnoughDiaCalled);

    public void BuyRefreshLimitedSaleProduct()
    {
        if (Player.dia < refreshCost)
        {
            AlarmManager.instance.OpenAlarm(I18n.Format("Not enough candy!"));
            SoundManager.instance.PlaySE("error");
            return;
        }
        OnRefreshBought();
        Player.SetDia(-refreshCost);
        RefreshLimitedSale();
        SoundManager.instance.PlaySE("shop");
    }

    // The draw may come in the frame that shows the tab, the shop's busiest, and a save would add a few milliseconds to it. A frame
    // later, it is still saved before anything of the sale can be bought.
    static void SaveInTheNextFrame() => Run(async () =>
    {
        await Task.Yield();
        Player.SaveWithoutThrottle();
    });

    /// <summary>Stores a new sale in the player, with nothing of it bought.</summary>
    protected abstract void DrawSale(int count, DateTimeOffset now);

    protected virtual void OnRefreshBought()
    {
    }

    /// <summary>Stocks the sale's shelf with the stored sale. Its slots are new each time, as a product may be sold for another teabag.</summary>
    protected abstract void PlaceSale();

    protected override void OnStateReplaced()
    {
        placedDrawnAt = null;
        base.OnStateReplaced();
    }

    // The day's sale is drawn as the page is first shown that day. Stocked ahead, the shelf takes only a sale drawn already.
    protected override void Refresh(bool isShown)
    {
        limitedSaleProductCount = DataBase.instance.GetSystemProperty("shopLimitedSaleProductCount", DefaultProductCount);
        refreshCost = DataBase.instance.GetSystemProperty("shopLimitedItemRefreshCost", defaultRefreshCost);
        if (!HasStoredSale || IsSaleOver)
        {
            if (!isShown)
                return;
            Log.Info("placing new daily shop product.");
            RefreshLimitedSale();
            return;
        }
        if (placedDrawnAt == DrawnAt)
            return;
        Log.Info("placing daily shop product by player data.");
        PlaceLimitedSaleByPlayerData();
    }

    protected Node SaleSection(string icon, string titleKey, Action showOdds) => new Column(Theme.Gap,
        Heading(icon, titleKey),
        new Node().Sized(ShelfWidth, 100).With(
            new ShopRefreshTimer(this).At(Engine.Anchor.Left),
            new Row(16,
                Tool("showOdds", "question", "Odds", showOdds, Tone.Wood),
                Tool("refresh", "refresh", "Refresh", OnRefreshLimitedSaleAlarmOpen, Tone.Sky)).At(Engine.Anchor.Right)),
        dailyLimitedSaleContentParent);

    static Node Tool(string name, string icon, string key, Action action, Tone tone) =>
        Kit.Button(name, action, tone, new Row(8, Kit.Icon(icon, 56), Kit.Text(key, 34).Outlined())).Sized(264, 100);
}
