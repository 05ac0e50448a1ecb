/*
 * Shows a product's contents in a sheet, one box for each item. Open empties the column, fills it
 * anew and sizes the list, while Close merely hides the panel, so the old boxes stay until the
 * next Open.
 */
namespace TeaGarden.Game;

/// <summary>Lists everything that a product holds.</summary>
public sealed class ShopProductDetailPanel : Component
{
    const float TallestList = 1100;

    readonly ScrollView list;
    readonly Column itemContentParent;
    readonly Label title = Kit.Label();

    public ShopProductDetailPanel() : base("productDetail", active: false) =>
        this.Fill().Add(Kit.Sheet(title, Close, list = Kit.ScrollList(out itemContentParent, TallestList)));

    public void Open(ShopProduct shopProduct)
    {
        title.Text = shopProduct.nameI18n;
        SceneObjectUtils.RemoveChildren(itemContentParent);
        foreach (var item in shopProduct.items)
            itemContentParent.Add(new ShopProductItemBox()).Initialize(item);
        Show();
        // Must come before the height is read: contents 700 tall give a list of 700, and 2000 give
        // 1100 with the rest scrolled.
        itemContentParent.ArrangeTree();
        (list.Height, list.Offset) = (Math.Min(itemContentParent.Size.Y, TallestList), 0);
        SoundManager.instance.PlaySE("click_normal");
    }

    public void Close()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }
}
