/*
 * Builds the node tree of a quest row once, in its constructor, as either a list row or a narrower
 * notice. The nodes it keeps in fields are filled, shown and hidden later by the initializers,
 * which never add or remove any. A new row stays hidden until one of them shows it.
 */
namespace TeaGarden.Game;

public sealed partial class QuestSlot
{
    /// <summary>
    /// A sub quest uses cells 0 to 2 by index, so fewer than three would throw. A main quest with
    /// more rewards shows only the first three.
    /// </summary>
    const int RewardCells = 3;

    // The notice fits between the buttons down the garden's two sides.
    const float RowWidth = 796;
    const float NoticeWidth = 740;
    const float RowGauge = 370;
    const float NoticeGauge = 270;
    const float RowReward = 92;
    const float NoticeReward = 80;

    readonly RewardSlot[] rewardSlots;
    readonly Label content;
    readonly Image icon;
    readonly Slider gage;
    readonly Node complete;
    readonly Node mainQuestBackground;

    /// <param name="isNotice">For the row that slides in over the game, which must not take a tap meant for something else.</param>
    public QuestSlot(bool isNotice = false) : base("row")
    {
        IgnoresPointer = isNotice;
        Clicked.AddListener(Click);
        var (width, gauge) = isNotice ? (NoticeWidth, NoticeGauge) : (RowWidth, RowGauge);
        rewardSlots = NewRewardSlots(isNotice ? NoticeReward : RowReward);
        // Later children lie over earlier ones, so the complete panel covers the gauge but not the
        // icon, text or rewards.
        this.Sized(width, 208).Hidden().Add(
            Kit.Card().Fill(),
            mainQuestBackground = Kit.Panel(Theme.Mist).Fill().With(
                new Row(10, Kit.Icon("crown", 52), Kit.Text("Story quest", Theme.SmallText)).At(Engine.Anchor.BottomLeft, 180, 36)),
            gage = Kit.Gauge(Theme.Leaf, gauge).At(Engine.Anchor.BottomLeft, 180, 42),
            complete = Kit.Panel(Color.Hex("#FFE9A3")).Fill().Named("complete").With(
                Kit.Pill(Theme.Leaf).Sized(gauge, 76).At(Engine.Anchor.BottomLeft, 180, 22).Moving(Motion.Pulse(0.03f)).With(
                    new Row(10, Kit.Icon("check", 52), Kit.Text(isNotice ? "Goal reached!" : "Receive").Outlined()))),
            Kit.Showcase(out icon, 140).At(Engine.Anchor.Left, 22),
            content = Kit.Label(34).AlignLeft().Sized(width - 206, 84).At(Engine.Anchor.TopLeft, 182, -14),
            new Row(10, rewardSlots).At(Engine.Anchor.BottomRight, -22, 26));
    }

    internal static RewardSlot[] NewRewardSlots(float size) => [.. Enumerable.Range(0, RewardCells).Select(_ => new RewardSlot(size))];
}
