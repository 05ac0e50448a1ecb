namespace TeaGarden.Game;

public sealed partial class QuestManager
{
    const float AlarmY = -170;

    // The notice keeps this far from the screen's top and bottom edges, clear of the bar across the top.
    const float AlarmEdgeGap = 150;

    static readonly Vector2 AlarmOffstage = new(0, 420);

    public readonly Sheet questPanel;
    public readonly Sheet mainQuestPanel;
    public readonly Sheet mainQuestCompletePanel;

    /// <summary>The one way out of a new quest's panel. Lessons listen to it to go on.</summary>
    public readonly Button mainQuestXButton;
    public readonly Button mainQuestRewardGetButton;

    readonly QuestSlot questAlarmSlot = new(isNotice: true);
    readonly Node block = Kit.Blocker();
    readonly RewardSlot[] promisedSlots = QuestSlot.NewRewardSlots(130);
    readonly RewardSlot[] rewardSlots = QuestSlot.NewRewardSlots(200);
    readonly ScrollView scroll;
    readonly Column questSlotParent;
    readonly Node empty;
    readonly Image mainQuestIcon;
    readonly Label mainQuestTitle;
    readonly Label mainQuestDetail;
    readonly Label mainQuestCompleteTitle;

    public QuestManager() : base("")
    {
        questPanel = Kit.Sheet("Quests", ClosePanel,
            scroll = Kit.ScrollList(out questSlotParent, 1260, gap: 16).With(empty = Kit.EmptyNote("Nothing to do but drink tea.")));

        mainQuestPanel = Kit.Sheet("New quest", null,
            Kit.Disc(Theme.Sand, 240).With(mainQuestIcon = new Image().Sized(190).Moving(Motion.Rock(6)),
                new ParticleEmitter(Effects.Twinkles)),
            mainQuestTitle = Kit.Label(Theme.TitleText).Wide(780),
            new Column(0, mainQuestDetail = Kit.Label().Wide(720)).Padded(40, 28).Backed(new Box(Theme.Sand, Theme.Radius)),
            new Row(28, promisedSlots),
            mainQuestXButton = Kit.Button("Let's go!", CloseMainQuestPanel).Named("accept"));

        mainQuestCompletePanel = Kit.Sheet("Quest complete!", null,
            Kit.Space(280).With(Kit.Rays(520), Kit.Image("reward/rosette").Moving(Motion.Rock(5))),
            mainQuestCompleteTitle = Kit.Label(Theme.TitleText).Wide(780),
            new Row(36, rewardSlots).Padded(40, 28).Backed(new Box(Theme.Sand, Theme.Radius)),
            mainQuestRewardGetButton = Kit.Button("Receive", GetMainQuestReward).Named("claim"));
        mainQuestCompletePanel.Add(new ParticleEmitter(Effects.Confetti) { HidesWhenDone = false }.At(0, 250));

        // The blocker lies under the story: a story that stops game time must still be tappable to its end.
        Add(new Canvas(Layer.Sheet, order: 1).With(questPanel.Named("quests").Hidden()),
            new Canvas(Layer.Story, order: -1).With(block),
            new Canvas(Layer.Reward, order: 1).With(
                questAlarmSlot.At(Engine.Anchor.Top, 0, AlarmY).Named("questAlarm"),
                mainQuestPanel.Named("newQuest").Hidden(),
                mainQuestCompletePanel.Named("questComplete").Hidden()));
    }
}
