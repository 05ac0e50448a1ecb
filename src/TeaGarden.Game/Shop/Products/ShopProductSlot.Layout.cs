/*
 * Builds the nodes of a product's slot in the shop, as an upright card or a wide one. The
 * constructor stores the product and style, creates the shared nodes and those of a single style,
 * has LayOutWide or LayOutCard place them, adds the sold out cover and badges, and ends with
 * Dress. Nodes that a style lacks are null, and the layouts branch on those nulls instead of on
 * the style. Both layouts place the picture through Showcase.
 */
namespace TeaGarden.Game;

public sealed partial class ShopProductSlot
{
    const float CardWidth = 312;
    const int ContentsShown = 4;

    static readonly Color Starlight = Color.Hex("#DCCFF5");

    public readonly Node redDot = Kit.RedDot();
    public readonly ShopSlotStyle style;

    readonly Image mainImage = new();
    readonly Image currency = new Image().Sized(60);
    readonly Label productName = Kit.Label(32);
    readonly Label price = Kit.Label(40).Outlined();
    readonly Label amount = Kit.Label(Theme.SmallText).Colored(Theme.Cream);
    readonly Label ribbonText = Kit.Label(Theme.SmallText).Outlined();
    readonly Figure? nmbGraphic;
    readonly Label? productDescription;
    readonly Label? teabagCountText;
    readonly Button detailButton;
    readonly ChunkyButton buyButton;
    readonly Node amountTag;
    readonly Node ribbon;
    readonly Node stamp;
    readonly Node soldoutPanel;

    /// <summary>
    /// The product has to be stored before the layout starts, as LayOutWide reads its items.
    /// </summary>
    public ShopProductSlot(ShopSlotStyle style, ShopProduct product, Action<ShopProduct>? onProductDetailOpen) : base(product.id)
    {
        (shopProduct, this.onProductDetailOpen, this.style) = (product, onProductDetailOpen, style);
        detailButton = new Button("details", OnProductDetailOpen);
        buyButton = Kit.Button("buy", OnBuyClick, Tone.Leaf, new Row(8, currency, price)).Sized(272, 104);
        amountTag = new Row(0, amount).Padded(16, 4).Backed(new Box(Theme.Ink, float.MaxValue));
        ribbon = new Row(0, ribbonText).Padded(22, 8).Backed(Kit.Pill(Theme.Berry));
        stamp = new Row(0, Kit.Text("Sold out", 48).Colored(Theme.Berry)).Padded(26, 14).Rotated(10)
            .Backed(new Box(Theme.Cream, 18) { Outline = Theme.Berry, OutlineWidth = 7 });
        soldoutPanel = new Box(Theme.Sand.WithAlpha(0.66f), Theme.Radius - Theme.Outline).Fill(Theme.Outline)
            .Named("soldout").Hidden().With(stamp);

        // Each of these three exists in one style and is null in the others, so code that uses
        // them has to check first.
        nmbGraphic = style == ShopSlotStyle.Creature ? new Figure("creature") { UseRealTime = true } : null;
        teabagCountText = style == ShopSlotStyle.Teabag ? Kit.Label(Theme.SmallText).Colored(Theme.DarkWood) : null;
        productDescription = style == ShopSlotStyle.Wide ? Kit.Label(Theme.SmallText).Colored(Theme.FadedInk) : null;
        if (productDescription != null)
            LayOutWide(productDescription);
        else
            LayOutCard();
        Add(soldoutPanel, ribbon, redDot);
        Dress();
    }

    /// <summary>
    /// The picture takes 86% of the disc: about 163 of 190 on a card and 206 of 240 on a wide slot.
    /// Disc, picture and amount become children of detailButton, so this is called once per slot.
    /// </summary>
    Node Showcase(float size, Color ground) => detailButton.Sized(size).With(
        Kit.Disc(ground, size),
        mainImage.Sized(size * 0.86f),
        amountTag.At(Engine.Anchor.BottomRight, 22, -8));

    void LayOutCard()
    {
        // top is the space above the picture and extra the added height. A creature gets 78 and
        // 60, for a card 480 tall; a teabag 18 and 40, for 460; any other 18 and 0, for 420. The
        // name begins 194 below top, which leaves 4 under the picture's 190.
        var (top, extra) = nmbGraphic != null ? (78, 60) : (18, teabagCountText != null ? 40 : 0);
        this.Sized(CardWidth, 420 + extra).Add(
            Kit.Panel(nmbGraphic != null ? Starlight : Theme.Cream).Fill(),
            Showcase(190, nmbGraphic != null ? Theme.Cream : Theme.Sand).At(Engine.Anchor.Top, 0, -top),
            productName.Sized(CardWidth - 28, 82).At(Engine.Anchor.Top, 0, -top - 194),
            buyButton.At(Engine.Anchor.Bottom, 0, 18));
        ribbon.At(Engine.Anchor.Top, 0, 12);
        detailButton.Add(Kit.Icon("info", 48).At(Engine.Anchor.TopLeft, -44, 0));
        // The buy button reaches up to 18 + 104 = 122, so the count at 128 sits 6 above it. This
        // is what the extra 40 of height makes room for.
        if (teabagCountText != null)
            Add(teabagCountText.At(Engine.Anchor.Bottom, 0, 128));
        if (nmbGraphic != null)
            detailButton.Add(nmbGraphic.Scaled(0.8f).At(0, -84));
    }

    /// <summary>
    /// Replaces some sizes set earlier: the buy button goes from 272 by 104 to 260 by 108, and the
    /// name's font from 32 to 42.
    /// </summary>
    void LayOutWide(Label description)
    {
        var contents = new Row(10).At(Engine.Anchor.BottomLeft, 290, 26);
        this.Sized(ShopPage.ShelfWidth, 310).Add(
            Kit.Panel(Theme.Cream).Fill(),
            Showcase(240, Theme.Sand).At(Engine.Anchor.Left, 28, -6),
            productName.FontSize(42).AlignLeft().OneLine().Sized(650, 56).At(Engine.Anchor.TopLeft, 294, -28),
            description.AlignLeft().AlignTop().Sized(650, 80).At(Engine.Anchor.TopLeft, 294, -90),
            contents,
            buyButton.Sized(260, 108).At(Engine.Anchor.BottomRight, -22, 20));
        ribbon.At(Engine.Anchor.TopRight, -22, 14);
        detailButton.Add(Kit.Icon("info", 52).At(Engine.Anchor.TopLeft, -8, 8));
        mainImage.Moving(Motion.Bob(4, 2.6f));
        // A product of one item leaves the row empty. Otherwise the first four items are shown, so
        // 6 items give 4 small slots.
        foreach (var item in shopProduct.items.Count > 1 ? shopProduct.items.Take(ContentsShown) : [])
            contents.Add(new RewardSlot(90)).Initialize(item.sprite, NumberUtils.FormatNumberWithCommas(item.amount));
    }
}
