namespace TeaGarden.Game;

public sealed partial class QuestSlot
{
    const int RewardCells = 3;

    readonly RewardSlot[] rewardSlots = NewRewardSlots(92);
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
        this.Sized(796, 208).Hidden().Add(
            Kit.Card().Fill(),
            mainQuestBackground = Kit.Panel(Theme.Mist).Fill().With(
                new Row(10, Kit.Icon("crown", 52), Kit.Text("Story quest", Theme.SmallText)).At(Engine.Anchor.BottomLeft, 180, 36)),
            gage = Kit.Gauge(Theme.Leaf, 370).At(Engine.Anchor.BottomLeft, 180, 42),
            complete = Kit.Panel(Color.Hex("#FFE9A3")).Fill().Named("complete").With(
                Kit.Pill(Theme.Leaf).Sized(370, 76).At(Engine.Anchor.BottomLeft, 180, 22).Moving(Motion.Pulse(0.03f)).With(
                    new Row(10, Kit.Icon("check", 52), Kit.Text(isNotice ? "Goal reached!" : "Receive").Outlined()))),
            Kit.Showcase(out icon, 140).At(Engine.Anchor.Left, 22),
            content = Kit.Label(34).AlignLeft().Sized(590, 84).At(Engine.Anchor.TopLeft, 182, -14),
            new Row(10, rewardSlots).At(Engine.Anchor.BottomRight, -22, 26));
    }

    internal static RewardSlot[] NewRewardSlots(float size) => [.. Enumerable.Range(0, RewardCells).Select(_ => new RewardSlot(size))];
}
