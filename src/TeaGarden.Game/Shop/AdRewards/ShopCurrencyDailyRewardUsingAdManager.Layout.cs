/*
 * Builds the card of one daily reward: picture, amount, claims left, a claim button and a cover
 * for when no claims are left. The constructor just creates and places the nodes. RefreshInfo
 * later fills the texts and switches the changing nodes on and off, so Initialize has to run
 * before the card shows any figures.
 */
namespace TeaGarden.Game;

public sealed partial class ShopCurrencyDailyRewardUsingAdManager
{
    readonly Label rewardAmountText = Kit.Label(Theme.TitleText).Outlined();
    readonly Label countText = Kit.Label();
    /// <summary>
    /// Takes the place of receiveText in the button while the wait between two claims runs.
    /// </summary>
    readonly Label intervalWatchingTimerText = Kit.Label(Theme.LargeText).Outlined().Hidden();
    readonly Label soldoutRollbackTimer = Kit.Label(Theme.LargeText).Outlined();
    readonly Node receiveText = Kit.Text("FREE", 42).Outlined();
    /// <summary>
    /// RefreshInfo shows one of these two icons: the gift for players without advertisements, the
    /// other for everyone else.
    /// </summary>
    readonly Node iconFree = Kit.Icon("gift").Named("free");
    readonly Node iconAd = Kit.Icon("ad");
    /// <summary>
    /// Created within the constructor, as a field initializer cannot refer to OnClick.
    /// </summary>
    readonly Button receiveButton;
    readonly Node soldout;

    public ShopCurrencyDailyRewardUsingAdManager(DailyAdReward reward) : base("daily" + reward.Name)
    {
        this.reward = reward;
        this.Sized(478, 350).Add(
            Kit.Panel(Theme.Mist).Fill(),
            Kit.Disc(Theme.Cream, 190).At(-120, 62).With(Kit.Image(reward.StackSprite).Sized(170).Moving(Motion.Bob(5))),
            rewardAmountText.At(108, 108),
            Kit.Text("Left today", Theme.SmallText).At(108, 44),
            countText.At(108, 0),
            receiveButton = Kit.Button("receive", OnClick, Tone.Sky,
                    new Row(12, iconFree, iconAd, receiveText, intervalWatchingTimerText))
                .Sized(430, 108).At(Engine.Anchor.Bottom, 0, 20),
            soldout = new Box(Theme.Sand.WithAlpha(0.8f), Theme.Radius - Theme.Outline).Fill(Theme.Outline)
                .Named("soldout").Hidden().With(
                    new Column(8, Kit.Text("Back tomorrow", 40).Outlined(), new Row(10, Kit.Icon("clock"), soldoutRollbackTimer))
                        .Padded(30, 18).Backed(Kit.Panel(Theme.DarkWood))));
    }
}
