/*
 * Combines fixed shelves, filled from the tab's product list in Build, with a daily sale kept in
 * the player data as product ids. DrawSale writes a new sale there, and PlaceSale turns the stored
 * ids back into slots, so the same sale can be placed again without drawing.
 */
namespace TeaGarden.Game;

/// <summary>The daily item sale, the useful things and the baskets.</summary>
public sealed class ShopItemTabManager : DailySalePage
{
    const int DefaultRefreshCost = 150;

    readonly Column topConstrainedContentParent = Rows();
    readonly Grid itemByDiaContentParent = Cards();
    readonly Column itemPackageParent = Rows();

    public ShopItemTabManager(ShopManager shopManager) : base(shopManager, ShopDailyLimitedItemHelper.ItemTab, DefaultRefreshCost) =>
        shelves.Add(
            SaleSection("clock", "Daily sale", () => AlarmManager.instance.probabilityTable.ShowDailyLimitedItemGachaTable()),
            topConstrainedContentParent,
            Heading("inventory", "Handy things"), itemByDiaContentParent,
            Heading("gift", "Baskets and sets"), itemPackageParent);

    protected override bool HasStoredSale => Player.dailyLimitedShopProductIds.Count > 0;

    protected override DateTimeOffset DrawnAt => Player.lastShopProductsRefreshedDateTimeOffset;

    protected override void PlaceSale()
    {
        var pool = ShopDailyLimitedItemHelper.ItemPool();
        // An id no longer in the pool finds null, which OfType drops: three stored ids with one
        // missing give two slots, in stored order.
        var sale = Player.dailyLimitedShopProductIds.Select(id => pool.Find(product => product.id == id)).OfType<ShopProduct>();
        // Only the first slot can get the dot, when its product is free and not sold out; an empty
        // sale fails the pattern and sets none.
        if (StockAfresh(dailyLimitedSaleContentParent, ShopSlotStyle.Small, sale) is [var first, ..])
            first.redDot.Active = first.GetShopProduct() is { free: true } gift && !gift.IsSoldout();
    }

    protected override void Build(List<ShopProduct> shopProducts)
    {
        Stock(topConstrainedContentParent, ShopSlotStyle.Wide, shopProducts.Where(product => product.id == "package_ad"));
        Stock(itemByDiaContentParent, ShopSlotStyle.Small, shopProducts.Where(product => product.group == "ITEM_BY_DIA"));
        Stock(itemPackageParent, ShopSlotStyle.Wide, shopProducts.Where(product => product.group == "ITEM_PACKAGE"));
    }

    protected override void DrawSale(int count, DateTimeOffset now)
    {
        Player.SetDailyLimitedShopProductIds(ShopDailyLimitedItemHelper.PickRandomDailyLimitedShopProduct(count).ConvertAll(it => it.id));
        // Purchases recorded against the previous sale must not carry over to the new one.
        Player.boughtDailyLimitedShopProductIds.Clear();
        Player.SetLastShopProductsRefreshedDateTimeOffset(now);
    }

    /// <summary>
    /// ShopManager listens to this event and lights the item tab's red dot on true.
    /// </summary>
    protected override void OnRefreshBought() => RootStore.instance.newShopEvent.Invoke(true);
}
