namespace TeaGarden.Game;

/// <summary>The limited bundles, those still to be had first.</summary>
public sealed class ShopEventTabManager : ShopPage
{
    readonly Column contentParent = Rows();

    public ShopEventTabManager(ShopManager shopManager) : base(shopManager, "EVENT") => shelves.Add(contentParent);

    // Two passes in place of a sort by a flag, whose code would be compiled in the frame that opens the shop.
    protected override void Build(List<ShopProduct> shopProducts) => Stock(contentParent, ShopSlotStyle.Wide,
        [.. shopProducts.FindAll(product => !product.IsSoldout()), .. shopProducts.FindAll(product => product.IsSoldout())]);
}
