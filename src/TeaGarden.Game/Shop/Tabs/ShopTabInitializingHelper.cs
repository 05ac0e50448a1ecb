namespace TeaGarden.Game;

/// <summary>Picks a tab's products and puts them on its shelves.</summary>
public static class ShopTabInitializingHelper
{
    public static List<ShopProduct> FindShopProductsByTab(string tab) =>
        DataBase.instance.allShopProducts.FindAll(product => product.tab == tab);

    /// <summary>Those of a tab's products that this player may see.</summary>
    public static List<ShopProduct> FindShownProducts(string tab) => FindShopProductsByTab(tab).FindAll(product => product.decideShow);

    public static List<ShopProductSlot> InitializeProductAtContent(
        IEnumerable<ShopProduct> products, Node parent, ShopSlotStyle style, ShopManager shopManager)
    {
        SceneObjectUtils.RemoveChildren(parent);
        return [.. products.Select(product => parent.Add(new ShopProductSlot(style, product, shopManager.WhenUserClickDetailInfo)))];
    }
}
