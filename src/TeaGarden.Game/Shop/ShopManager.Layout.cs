/*
 * Builds the shop's screen once, as a single node tree that starts inactive; OpenShop,
 * OpenCurrencyShop and CloseShop later show and hide that panel. The recovery sheet is handed the
 * unclaimed button so that it can hide it on opening.
 */
namespace TeaGarden.Game;

public sealed partial class ShopManager
{
    public readonly ShopTabsManager shopTabsManager;
    public readonly Shopkeeper shopkeeper = new();

    readonly Node panel;
    readonly ShopProductDetailPanel shopProductDetailPanel = new();
    readonly Button unreceivedRewardPanel;
    readonly IAPRecoverManager recoverManager;

    public ShopManager() : base("")
    {
        // Made ahead of the tree because the recovery manager takes it as an argument. It stays
        // hidden until ShowUnclaimed finds a claimable purchase.
        unreceivedRewardPanel = new Button("unclaimed").Sized(150).At(Engine.Anchor.TopLeft, 470, -418).Hidden().With(
            Kit.Rays(260),
            Kit.Pill(Theme.Sun).Sized(140).With(Kit.Icon("gift", 100).Moving(Motion.Rock(7, 0.9f)), Kit.RedDot().Set(dot => dot.Show())),
            new Row(0, Kit.Text("Unclaimed", Theme.SmallText).Outlined()).Padded(20, 6).Backed(Kit.Pill(Theme.Berry))
                .At(Engine.Anchor.Bottom, 0, -22));
        // The tabs manager receives this shop half built: panel and recoverManager are still null
        // during its constructor.
        this.Fill().Add(panel = new Node("shopScreen", active: false).Fill().With(
            Kit.Backdrop("shop/room"),
            Kit.Image("shop/lamp").At(Engine.Anchor.TopRight, -14, -130).Pivoted(Engine.Anchor.Top).Moving(Motion.Rock(4, 3.4f)),
            Kit.Image("shop/awning").At(Engine.Anchor.Top),
            shopkeeper.At(Engine.Anchor.TopRight, -110, -190),
            Kit.Image("shop/counter").At(Engine.Anchor.Bottom),
            new ParticleEmitter(Effects.Steam).At(Engine.Anchor.TopLeft, 372, -470),
            shopTabsManager = new ShopTabsManager(this),
            unreceivedRewardPanel,
            Kit.BackButton(CloseShop),
            new Canvas(Layer.Sheet).With(shopProductDetailPanel, recoverManager = new IAPRecoverManager(unreceivedRewardPanel))));
    }
}
