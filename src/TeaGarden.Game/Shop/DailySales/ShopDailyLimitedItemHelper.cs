/*
 * Picks the products of the daily item and teabag sales and builds the rows of their odds tables.
 * Draws and tables both start from ItemPool or TeabagPool, filtered anew on each call, and both
 * use Weight, so a change to either reaches the two together. Draw does the picking, while Odds
 * turns the same weights into percentages. Nothing is stored here; keeping a drawn sale is up to
 * the caller.
 */
namespace TeaGarden.Game;

/// <summary>Draws the two daily sales and states their odds, both from the same pools and weights.</summary>
public static class ShopDailyLimitedItemHelper
{
    public const string ItemTab = "ITEM";
    public const string TeabagTab = "SPECIAL";

    const string Free = "free";
    const string Sales = "sales";

    public static List<ShopProduct> ItemPool() =>
        ShopTabInitializingHelper.FindShownProducts(ItemTab).FindAll(it => it.IsOnlyBePurchasedOnce());

    public static List<ShopProduct> TeabagPool() =>
        ShopTabInitializingHelper.FindShownProducts(TeabagTab).FindAll(it => it.IsOnlyBePurchasedOnceTeabag());

    /// <summary>The free product, then the discounted ones.</summary>
    public static List<ShopProduct> PickRandomDailyLimitedShopProduct(int pickCount)
    {
        var pool = ItemPool();
        // One place goes to the free product: a pickCount of 6 gives 1 free and up to 5
        // discounted. Without a free candidate the list is one shorter, as its place is not filled
        // from the others.
        return [.. Draw(OfType(pool, Free), 1), .. Draw(OfType(pool, Sales), pickCount - 1)];
    }

    public static List<ShopProduct> PickRandomDailyLimitedShopTeabagProduct(int pickCount) => Draw(TeabagPool(), pickCount);

    public static List<ProbabilityTableRecord> GetProbabilties() =>
    [
        new() { head = true, name = I18n.Format("FREE SLOT(1)") },
        .. Odds("freeSlot", OfType(ItemPool(), Free), product => product.nameI18n),
        new() { divider = true },
        .. SalesRows(OfType(ItemPool(), Sales)),
    ];

    public static List<ProbabilityTableRecord> GetTeabagProbabilties() => SalesRows(TeabagPool());

    static List<ShopProduct> OfType(List<ShopProduct> pool, string type) => pool.FindAll(it => it.GetExtraOrDefault("type", "") == type);

    /// <summary>
    /// A product without a weight counts as 1, and a negative weight as 0, so that it cannot lower
    /// the total.
    /// </summary>
    static int Weight(ShopProduct product) => Math.Max(0, product.GetExtraOrDefault("weight", 1));

    /// <summary>By weight and without replacement; fewer than asked for when the candidates run out.</summary>
    static List<ShopProduct> Draw(List<ShopProduct> pool, int count)
    {
        var candidates = new List<ShopProduct>(pool);
        // weights[i] belongs to candidates[i], so whatever leaves one list must leave the other at
        // the same index.
        var weights = new List<int>(pool.Count);
        foreach (var product in pool)
            weights.Add(Weight(product));
        var drawn = new List<ShopProduct>();
        // The remaining weights stay as they are: of 1, 1 and 2, the last has a chance of 2/4 at
        // first and, once a 1 is drawn, 2/3.
        while (drawn.Count < count && RandomUtils.Choose(candidates, weights) is { } pick)
        {
            drawn.Add(pick);
            // Removes all entries with the picked id, so that no id is drawn twice. Going
            // backwards keeps the indexes still to be visited valid.
            for (var i = candidates.Count - 1; i >= 0; i--)
            {
                if (candidates[i].id != pick.id)
                    continue;
                candidates.RemoveAt(i);
                weights.RemoveAt(i);
            }
        }
        return drawn;
    }

    static List<ProbabilityTableRecord> SalesRows(List<ShopProduct> pool) =>
    [
        new() { head = true, name = I18n.Format("SALES SLOT(5)") },
        new() { name = I18n.Format("> Sampling without replacement") },
        .. Odds("salesSlot", pool,
            product => $"{product.nameI18n}({NumberUtils.FormatNumberWithCommas(product.price)} {I18n.Format(product.currency)})"),
    ];

    static IEnumerable<ProbabilityTableRecord> Odds(string slot, List<ShopProduct> pool, Func<ShopProduct, string> nameOf)
    {
        var total = pool.Sum(Weight);
        // The chance in a first pick: weight 1 of a total of 4 gives 25. Math.Max avoids a
        // division by zero when all weights are 0, and each product then gets 0.
        var percents = pool.ConvertAll(product => (float)Weight(product) / Math.Max(total, 1) * 100);
        Log.Info($"{slot}TotalWeights: {total}");
        Log.Info($"{slot}TotalPercent: {percents.Sum()}");
        return pool.Zip(percents, (product, percent) => ProbabilityTableRecord.Entry(nameOf(product), percent, product.sprite));
    }
}
