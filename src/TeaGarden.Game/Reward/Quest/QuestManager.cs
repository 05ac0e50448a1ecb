namespace TeaGarden.Game;

/// <summary>The player's goals: main quests that are done once, and sub quests that count on from level to level.</summary>
public sealed partial class QuestManager : SceneSingleton<QuestManager>
{
    const float AlarmSeconds = 3;
    const float AlarmExitSeconds = 0.6f;

    // Room for the notice's overshoot as it lands, and for a balloon that is still popping open.
    const float WordsClearance = 60;

    readonly List<QuestSlot> questSlots = [];
    bool isQuestAlarmOpened;

    static PlayerData Player => PlayerData.instance;

    public void AddSubQuest(string id, int count)
    {
        var quest = DataBase.instance.FindQuest(id);
        quest.currentCount += count;
        Player.subQuests.Add(quest);
        RootStore.instance.newQuestEvent.Invoke();
        if (!isQuestAlarmOpened)
            StartRoutine(QuestAlarm(quest));
    }

    /// <summary>Counts towards the player's quests of this id, if there are any.</summary>
    public void UpdateSubQuest(string id, int count)
    {
        foreach (var quest in Player.subQuests.FindAll(quest => quest.id == id))
        {
            quest.AddCount(count);
            if (!quest.ShouldSendAlarm())
                continue;
            StartRoutine(QuestAlarm(quest));
            RootStore.instance.newQuestEvent.Invoke();
            quest.MarkAlarmed();
        }
    }

    /// <summary>Counts one deed towards a quest that the first such deed begins.</summary>
    public void AddOrUpdateSubQuest(string id)
    {
        if (Player.FindSubQuest(id) == null)
            AddSubQuest(id, 1);
        else
            UpdateSubQuest(id, 1);
    }

    /// <summary>Announces a quest's progress. A creature's words come first: the notice waits while they stand where it would,
    /// and steps aside when they come, to return once they are gone.</summary>
    public IEnumerable<Wait> QuestAlarm(SubQuest quest)
    {
        isQuestAlarmOpened = true;
        Fill(questAlarmSlot, quest);
        var place = PlaceAlarm();
        var isInView = false;
        for (var shown = 0f; shown < AlarmSeconds; shown += App.Time.Delta)
        {
            if (HidesWords(place))
            {
                (questAlarmSlot.Active, isInView) = (false, false);
                yield return Wait.Until(() => !HidesWords(place));
            }
            if (!isInView)
            {
                questAlarmSlot.Show();
                place = PlaceAlarm();
                questAlarmSlot.SlideIn(AlarmOffstage, 0.4f, Ease.OutBack);
                SoundManager.instance.PlaySE("questOpen");
                isInView = true;
            }
            yield return Wait.Frame;
        }
        questAlarmSlot.Animate(nameof(Nudge), AlarmExitSeconds, t => questAlarmSlot.Nudge = AlarmOffstage * t, Ease.InBack);
        SoundManager.instance.PlaySE("questClose");
        yield return Wait.Seconds(AlarmExitSeconds);
        questAlarmSlot.Hide();
        isQuestAlarmOpened = false;
    }

    /// <summary>Below the top bar, off whatever else is in sight there. Gives the place, with room around it.</summary>
    Rect PlaceAlarm()
    {
        (questAlarmSlot.Y, questAlarmSlot.Nudge) = (AlarmY, Vector2.Zero);
        questAlarmSlot.ArrangeTree();
        questAlarmSlot.Y -= FreeBand.Shift(questAlarmSlot.ScreenBounds, InSight.Things(questAlarmSlot), AlarmEdgeGap);
        return questAlarmSlot.ScreenBounds.Inflate(WordsClearance);
    }

    static bool HidesWords(Rect place) => App.Current.Scenes.Current is MainGardenScene garden && garden.CreatureWords.Any(place.Overlaps);

    public void OpenPanel()
    {
        if (questPanel.Active)
            return;
        SoundManager.instance.PlaySE("shelf");
        FillList();
        scroll.Offset = 0;
        questPanel.Show();
    }

    public void ClosePanel()
    {
        questPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    protected override void OnStart()
    {
        App.Scenes.Loaded.AddListener(OnSceneLoaded);
        Player.stateReplacedEvent.AddListener(OnStateReplaced);
    }

    static void Fill(QuestSlot slot, SubQuest quest) =>
        slot.InitializeSubQuest(quest, Sprites.Load(Sprites.DIA_ICON), Sprites.Load(Sprites.GOLD_ICON));

    void OnSceneLoaded(string scene)
    {
        StopAllRoutines();
        isQuestAlarmOpened = false;
        Array.ForEach<Node>([questPanel, questAlarmSlot, mainQuestPanel, mainQuestCompletePanel, block], node => node.Hide());
        if (App.Scenes.Current is not MainGardenScene garden)
            return;
        garden.hud.questButton.Clicked.AddListener(OpenPanel);
        OfferLeftoverRewards();
    }

    void OnStateReplaced()
    {
        if (questPanel.Active)
            FillList();
    }

    /// <summary>Main quests first, then whatever can be claimed, then the rest.</summary>
    void FillList()
    {
        var (mains, subs) = (Player.mainQuests, Player.subQuests);
        while (questSlots.Count < mains.Count + subs.Count)
            questSlots.Add(questSlotParent.Add(new QuestSlot()));
        questSlots.ForEach(slot => slot.Hide());
        foreach (var (slot, quest) in questSlots.Zip(mains))
            slot.InitializeMainQuest(quest);
        foreach (var (slot, quest) in questSlots.Skip(mains.Count).Zip(subs.OrderByDescending(quest => quest.CheckCleared())))
            Fill(slot, quest);
        empty.Active = mains.Count + subs.Count == 0;
    }
}
