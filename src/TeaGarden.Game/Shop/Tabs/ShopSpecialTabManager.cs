/*
 * Builds the shop page where star pieces are spent, with a daily teabag sale below the fixed
 * goods. Build sorts the page's products onto two shelves by group. DrawSale rolls a new sale into
 * the player's data and PlaceSale reads it back, so the stored id lists are the link between them.
 * The star piece counter is rewritten on Refresh and whenever starPieceChangedEvent fires.
 */
namespace TeaGarden.Game;

/// <summary>What star pieces buy, and the daily sale that is paid in teabags.</summary>
public sealed class ShopSpecialTabManager : DailySalePage
{
    const int DefaultRefreshCost = 80;

    readonly Label starPieceCount;
    readonly Grid rainbowContentParent = Cards();
    readonly Grid normalContentParent = Cards();

    public ShopSpecialTabManager(ShopManager shopManager) : base(shopManager, ShopDailyLimitedItemHelper.TeabagTab, DefaultRefreshCost) =>
        shelves.Add(
            Heading("mossock", "Star Mossocks")
                .With(Kit.Counter("starpiece", out starPieceCount, 220).Named("starPieces").At(Engine.Anchor.Right, -30, 4)),
            rainbowContentParent,
            Heading("starpiece", "Star goods"), normalContentParent,
            SaleSection("teabag", "Teabag swap", () => AlarmManager.instance.probabilityTable.ShowDailyLimitedTeabagGachaTable()));

    protected override bool HasStoredSale => Player.dailyLimitedShopTeabagProductIds.Count > 0;

    protected override DateTimeOffset DrawnAt => Player.lastShopTeabagProductsRefreshedDateTimeOffset;

    public void UpdateStarPieceCount() =>
        starPieceCount.Text = NumberUtils.FormatNumberWithCommas(Player.FindEtc(Item.StarPieceId)?.count ?? 0);

    protected override void PlaceSale()
    {
        var pool = ShopDailyLimitedItemHelper.TeabagPool();
        var sale = new List<ShopProduct>();
        // The two lists are matched by position: the first teabag id belongs to the first product
        // id. Zip stops at the shorter list.
        foreach (var (id, teabagId) in Player.dailyLimitedShopTeabagProductIds.Zip(Player.dailyLimitedShopTeabagIds))
        {
            // A stored id that the pool does not hold is skipped, so the sale may show fewer
            // products than were drawn.
            if (pool.Find(row => row.id == id) is not { } product)
                continue;
            product.teabagId = teabagId;
            sale.Add(product);
        }
        StockAfresh(dailyLimitedSaleContentParent, ShopSlotStyle.Teabag, sale);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RootStore.instance.starPieceChangedEvent.AddListener(UpdateStarPieceCount);
    }

    protected override void Build(List<ShopProduct> shopProducts)
    {
        // A product of any other group lands on neither shelf.
        Stock(rainbowContentParent, ShopSlotStyle.Creature, shopProducts.Where(product => product.group == "STARPIECE_RAINBOW"));
        Stock(normalContentParent, ShopSlotStyle.Small, shopProducts.Where(product => product.group == "STARPIECE_NORMAL"));
    }

    protected override void Refresh(bool isShown)
    {
        base.Refresh(isShown);
        UpdateStarPieceCount();
    }

    protected override void DrawSale(int count, DateTimeOffset now)
    {
        var sale = ShopDailyLimitedItemHelper.PickRandomDailyLimitedShopTeabagProduct(count);
        var owned = Player.playerTeabags;
        // Both lists are built from the same sale, which keeps their positions matched for
        // PlaceSale. Each product gets its own pick, so one teabag may come up twice; a player
        // without teabags gets the default id.
        Player.SetDailyLimitedShopTeabagProductIds(
            sale.ConvertAll(product => product.id),
            sale.ConvertAll(_ => owned.Count > 0 ? App.Random.Pick(owned).id : ShopProduct.DefaultTeabagId));
        // Purchases from the last sale must not count against the new one.
        Player.boughtDailyLimitedShopTeabagProductIds.Clear();
        Player.SetLastShopTeabagProductsRefreshedDateTimeOffset(now);
    }
}
