namespace TeaGarden.Game;

/// <summary>The limited bundles, those still to be had first.</summary>
public sealed class ShopEventTabManager : ShopPage
{
    readonly Column contentParent = Rows();

    public ShopEventTabManager(ShopManager shopManager) : base(shopManager, "EVENT") => shelves.Add(contentParent);

    protected override void Build(List<ShopProduct> shopProducts) =>
        Stock(contentParent, ShopSlotStyle.Wide, shopProducts.OrderBy(product => product.IsSoldout()));
}
