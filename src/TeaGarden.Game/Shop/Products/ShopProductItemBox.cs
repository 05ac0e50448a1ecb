/*
 * Lays out a card with picture, amount and texts in its constructor, which Initialize then fills
 * from one item, turning missing texts into empty ones.
 */
namespace TeaGarden.Game;

/// <summary>One of a product's contents on the detail panel.</summary>
public sealed class ShopProductItemBox : Node
{
    const float TextWidth = 550;

    readonly Image image;
    readonly Label title = Kit.Label(38).AlignLeft().OneLine().Sized(TextWidth, 50);
    readonly Label description = Kit.Label(Theme.SmallText).AlignLeft().Colored(Theme.FadedInk).Wide(TextWidth);
    readonly Label detail = Kit.Label(Theme.SmallText).AlignLeft().Colored(Theme.DarkLeaf).Wide(TextWidth);
    readonly Label amount = Kit.Label(Theme.BodyText).Outlined();

    public ShopProductItemBox() => this.Sized(800, 240).Add(
        Kit.Card().Fill(),
        Kit.Showcase(out image).At(Engine.Anchor.Left, 22).With(amount.At(Engine.Anchor.BottomRight, 4, -6)),
        new Column(6, title, description, detail).At(Engine.Anchor.Left, 228));

    public void Initialize(ShopProductItem item)
    {
        (image.Sprite, title.Text) = (item.sprite, item.nameI18n ?? "");
        (description.Text, detail.Text) = (item.descriptionI18n ?? "", item.detailI18n ?? "");
        // Hides the detail when it is empty or just repeats the description, so both texts have to
        // be set before this.
        detail.Active = detail.Text != "" && detail.Text != description.Text;
        // A single piece goes unmarked: 1 shows nothing, and 2 is the first amount written out.
        amount.Text = item.amount < 2 ? "" : NumberUtils.FormatCount(item.amount);
    }
}
