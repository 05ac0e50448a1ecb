/*
 * Builds what a booth looks like: the keeper behind the counter, the offer with its buttons, and
 * the sold-out sign. The sale panel and the sign both start hidden, so a new booth shows no offer
 * until Offer opens the panel. Buy later swaps the panel for the sign.
 */
namespace TeaGarden.Game;

public sealed partial class TradeSlot
{
    const string goldBag = "item/shop/gold_2";
    const string diaBag = "item/shop/candy_2";

    readonly Figure keeper = new Figure("character").Scaled(0.56f).At(-50, -150);
    readonly Image teaImage = new Image().Sized(88);
    readonly Label teaCountText = Kit.Label(40);
    readonly Image rewardImage = new Image().Sized(88);
    readonly Label rewardCountText = Kit.Label(40);
    readonly Label ownedText = Kit.Label(Theme.SmallText).Outlined().OneLine().Sized(180, 48);
    readonly ParticleEmitter cheer = new ParticleEmitter(Effects.Sparkles, Effects.Hearts).At(-50, 100).Hidden();
    readonly Button buyButton;
    /// <summary>
    /// Has the same size and place as buyButton. CheckAble activates it while the player is short
    /// of teabags, so that a tap gets an answer from Refuse.
    /// </summary>
    readonly Node buttonBlocker;
    readonly Node salePanel;
    /// <summary>
    /// More than a picture: IsSoldOut reads this node's Active flag, so hiding it also lifts the
    /// bar on trading.
    /// </summary>
    readonly Node soldOut;

    public TradeSlot(Merchant merchant) : base(merchant.Skin)
    {
        this.merchant = merchant;
        this.Sized(500, 540).Add(
            Kit.Image("trade/booth"),
            keeper,
            Awning(merchant.Awning),
            Kit.Image("trade/counter"),
            new Button("keeper", Greet) { Reacts = false }.Sized(220, 200).At(-50, 80),
            salePanel = new Node().With(
                Kit.Panel(Theme.Cream, 24).Sized(436, 104).At(0, -94).With(
                    new Row(4, teaImage, teaCountText, Kit.Icon("next", 44), rewardImage, rewardCountText)),
                ownedText.At(-124, -200),
                buyButton = Kit.Button("hudTrade", Buy).Named("buy").Sized(236, 100).At(100, -202),
                buttonBlocker = new Button("blocker", Refuse) { Reacts = false }.Sized(236, 100).At(100, -202).Hidden()).Hidden(),
            soldOut = Kit.Panel(Theme.Berry, 20).Sized(340, 104).At(0, -146).Rotated(5).Named("soldOut").Hidden()
                .With(Kit.Caption(Kit.Text("tradeSoldOut"))),
            cheer);
    }

    /// <summary>A booth that nobody keeps yet.</summary>
    public static Node Shuttered() =>
        new Node().With(Kit.Image("trade/booth"), Kit.Image("trade/shutter"), Awning(Color.Hex("#CDBBA0")), Kit.Image("trade/counter"));

    /// <summary>
    /// Only the cloth takes the merchant's colour; the second image keeps its own.
    /// </summary>
    static Node Awning(Color color) =>
        new Node().At(0, 236).With(Kit.Image("trade/awning_cloth").Tinted(color), Kit.Image("trade/awning"));
}
