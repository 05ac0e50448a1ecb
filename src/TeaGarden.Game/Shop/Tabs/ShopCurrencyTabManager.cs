/*
 * Lays out headings and empty shelves once in the constructor, then fills the three product
 * shelves in Build, which ShopPage runs when stocking ahead, on each showing, and when the player
 * state is replaced while the page is visible. The two advertisement cards take nothing from the
 * product list and follow the page's visibility instead.
 */
namespace TeaGarden.Game;

/// <summary>Candy and gold: by advertisement, by the month and by the pack.</summary>
public sealed class ShopCurrencyTabManager : ShopPage
{
    readonly ShopCurrencyDailyRewardUsingAdManager dailyCandyRewardUsingAd = new(DailyAdReward.Candy);
    readonly ShopCurrencyDailyRewardUsingAdManager dailyGoldRewardUsingAd = new(DailyAdReward.Gold);
    readonly Column diaSubscriptionContentParent = Rows();
    readonly Grid diaContentParent = Cards();
    readonly Grid goldContentParent = Cards();

    public ShopCurrencyTabManager(ShopManager shopManager) : base(shopManager, "CURRENCY") =>
        shelves.Add(
            Heading("ad", "Free every day"), new Row(Theme.Gap, dailyCandyRewardUsingAd, dailyGoldRewardUsingAd),
            Heading("candy", "candy_name"), diaSubscriptionContentParent, diaContentParent,
            Heading("coin", "gold_name"), goldContentParent);

    protected override void Build(List<ShopProduct> shopProducts)
    {
        // The shelves filter one list and keep its order; a product that passes none of the three
        // tests is not shown.
        Stock(diaSubscriptionContentParent, ShopSlotStyle.Wide, shopProducts.Where(product => product.id == "dia_subscription"));
        Stock(diaContentParent, ShopSlotStyle.Small, shopProducts.Where(product => product.group == "DIA"));
        Stock(goldContentParent, ShopSlotStyle.Small, shopProducts.Where(product => product.group == "GOLD"));
    }

    protected override void OnEnable()
    {
        // The base call restocks the shelves; each Initialize after it is matched by a Dispose in
        // OnDisable.
        base.OnEnable();
        dailyCandyRewardUsingAd.Initialize();
        dailyGoldRewardUsingAd.Initialize();
    }

    protected override void OnDisable()
    {
        dailyCandyRewardUsingAd.Dispose();
        dailyGoldRewardUsingAd.Dispose();
    }
}
