/*
 * Builds the paper of one letter: picture, title and date above, the description below, and a foot
 * with rewards and the take button. Initialize fills it in, calling ShowRewards only for a letter
 * that can pay. The expired note shares its place with the rewards, and one letter doesn't show
 * both.
 */
namespace TeaGarden.Game;

public sealed partial class MailView
{
    const int MostRewardsShown = 4;

    readonly Image image;
    readonly Label title = Kit.Label(38).AlignLeft().Wide(570);
    readonly Label description = Kit.Label(32).AlignLeft().Wide(720);
    readonly Label createdAt = Kit.Label(Theme.SmallText).Colored(Theme.FadedInk).AlignLeft().Wide(570);
    readonly Row rewards = new(12);
    readonly Node expiredNote = new Row(12, Kit.Icon("clock", 56), Kit.Text("mailExpired", Theme.SmallText).Colored(Theme.FadedInk).AlignLeft().Wide(380))
        .Named("expired").Hidden();
    readonly LocaleText takeCaption = Kit.Text("Receive");
    readonly ChunkyButton takeButton;
    readonly Column paper;

    public MailView() : base("letter")
    {
        // Starts switched off; OfferToTake enables it as the last step of Initialize, so a letter
        // that failed to fill in can't be taken.
        takeButton = Kit.Button("take", OnConfirm, Tone.Leaf, Kit.Caption(takeCaption)).Sized(230, 108).Set(it => it.Interactable = false);
        Add(paper = new Column(14,
            new Row(20, Kit.Showcase(out image, 130), new Column(4, title, createdAt)),
            Kit.Divider(),
            description,
            new Node().Sized(720, 124).With(
                rewards.At(Engine.Anchor.Left, 0, 4), expiredNote.At(Engine.Anchor.Left), takeButton.At(Engine.Anchor.Right)))
            .Padded(30, 24).Backed(Kit.Panel(Color.White)));
    }

    protected override Vector2 NaturalSize => paper.Size;

    void ShowRewards(List<RewardItem> items)
    {
        // The limit is for display only, as payment goes by the letter itself. A count below 1 is
        // shown as 1.
        foreach (var (picture, count) in items.ConvertAll(item => (item.sprite, item.count)).Take(MostRewardsShown))
            rewards.Add(new RewardSlot(108)).Initialize(picture, NumberUtils.FormatNumberWithCommas(Math.Max(1, count)));
    }
}
