/*
 * Lays out the away panel and refills its shelf. The constructor builds the fixed parts,
 * ShowTeabags swaps in a new grid of cards, and ShowOffer chooses between the ad and ad-free
 * faces. The sheet gets no close action, so the player leaves by receiving or doubling.
 */
namespace TeaGarden.Game;

public sealed partial class SleepTeabagPanel
{
    const int Columns = 4;

    readonly Node shelf = new Column(0);
    readonly Button receiveButton;
    readonly Node receiveDoubleAdIcon = Kit.Icon("ad", 68);
    readonly Node receiveDoubleFreeIcon = new Row(0, Kit.Text("awayFree", Theme.SmallText)).Padded(14, 6).Backed(Kit.Pill(Theme.Cream));

    /// <summary>
    /// An empty node at first, so that the first ShowTeabags has something to destroy.
    /// </summary>
    Node itemSlotsParent = new();

    public SleepTeabagPanel() : base("away", active: false) => this.Fill().Add(Kit.Sheet("awayTitle", null,
        new Node().Sized(400, 210).With(
            Kit.Image("eff/glow").Sized(380).Tinted(Theme.Sun).Faded(0.6f),
            new Node().At(Engine.Anchor.Bottom, 0, 8).With(new Figure("creature").Set(it => it.SetAnimation(0, "nap", loop: true)))),
        Kit.Text("awayText").WrapAt(760),
        shelf,
        new Row(Theme.Gap,
            receiveButton = Kit.Button("awayReceive", OnReceive, Tone.Wood).Wide(320).Named("receive"),
            Kit.Button("double", OnReceiveDouble, Tone.Leaf,
                new Row(14, receiveDoubleAdIcon, receiveDoubleFreeIcon, Kit.Text("awayDouble", 42).Outlined())).Wide(440))));

    /// <summary>
    /// Makes one card per kind: entries of 3 and 2 with the same id show as ×5. Kinds keep the
    /// order of their first appearance, which OnReceive relies on when it pairs distinct teabags
    /// with these cards. Callers make sure the list is not empty, so the grid has at least one
    /// column.
    /// </summary>
    void ShowTeabags()
    {
        itemSlotsParent.Destroy();
        var kinds = teabags.ToLookup(teabag => teabag.id);
        itemSlotsParent = shelf.Add(new Grid(Math.Min(Columns, kinds.Count), Theme.Gap).With(kinds.Select(kind =>
            Kit.Card().Sized(184, 196).With(
                new Image(kind.First().sprite).Sized(136).At(0, 18),
                Kit.Label(40, $"×{kind.Sum(teabag => teabag.count)}").Outlined().At(Engine.Anchor.Bottom, 0, 12)))));
    }
}
