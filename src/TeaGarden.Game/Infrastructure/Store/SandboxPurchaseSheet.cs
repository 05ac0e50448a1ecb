/*
 * Shows one product with its picture, name and price, and offers Buy and Cancel. It is built once,
 * hidden, and Open refills it for each product before showing it. The buttons only call the two
 * actions given to the constructor; neither hides the sheet, so the owner must do that.
 */
namespace TeaGarden.Game;

/// <summary>The test store's question, in a plainer style than the game's so that it reads as the platform's.</summary>
sealed class SandboxPurchaseSheet : Node
{
    /// <summary>
    /// Kept apart from the sheet so that the panel alone slides in, while the dimmed background
    /// stays in place.
    /// </summary>
    readonly Node window;
    readonly Image picture;
    readonly Label title;
    readonly Label price;

    public SandboxPurchaseSheet(Action onBuy, Action onCancel) : base("testStore", active: false) =>
        this.Fill().Add(
            Kit.Dim(),
            window = new Column(36,
                new Row(14, Kit.Icon("shop"), Kit.Text("Test store", Theme.LargeText)).Padded(36, 14).Backed(Kit.Pill(Theme.Sun)),
                Kit.Showcase(out picture, 280),
                title = Kit.Label(Theme.LargeText).Wide(760),
                price = Kit.Label(72).Colored(Theme.DarkLeaf),
                new Row(18, Kit.Icon("info"), Kit.Text("This is a test store: no money moves.", 34).Wide(640))
                    .Padded(28, 24).Backed(new Box(Theme.Mist, Theme.Radius)),
                new Row(40,
                    Kit.Button("Cancel", onCancel, Tone.Wood).Named("cancel"),
                    Kit.Button("Buy", onBuy, Tone.Sky).Named("buy"))).Padded(60, 56).Backed(Kit.Panel(Color.White, 48)));

    public void Open(ShopProduct product)
    {
        (picture.Sprite, title.Text, price.Text) = (product.sprite, product.nameI18n, product.priceText);
        Show();
        window.SlideIn(new Vector2(0, -500));
    }
}
