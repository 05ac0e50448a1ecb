namespace TeaGarden.Game;

/// <summary>The story's main quests, measured against the player's stages, from which a lost one can always be found again.</summary>
public static class StoryQuests
{
    /// <summary>When each quest is given, and what it asks for. Fame 0 stands for owning the stage.</summary>
    static readonly (string Id, Mark? Given, Mark Goal)[] Chain =
    [
        // Given within the first tutorial, which is never left half done.
        ("quest_fame1_5", null, new("1", 5)),
        ("quest_forest", new("1", 5), new("2", 1)),
        ("quest_fame2_3", new("2", 1), new("2", 3)),
        ("quest_fame2_5", new("2", 3), new("2", 5)),
        ("quest_stage3", new("2", 5), new("3", 0)),
        ("quest_stage4", new("3", 0), new("4", 0)),
        ("quest_fame3_5", new("3", 1), new("3", 5)),
        ("quest_fame4_5", new("4", 0), new("4", 5)),
        ("quest_fame5_5", new("5", 0), new("5", 5)),
        ("quest_kingdomCafe", new("5", 4), new("6", 4)),
        ("quest_fame6_5", new("6", 0, AfterOpening: true), new("6", 5)),
    ];

    static readonly Mark LeftAssistant = new("3", 2, AfterOpening: true);
    static readonly Mark RightAssistant = new("4", 2, AfterOpening: true);

    static PlayerData Player => PlayerData.instance;

    public static bool IsGoalReached(string id) => Chain.Any(quest => quest.Id == id && quest.Goal.IsReached);

    /// <summary>Announces a quest, unless it is active or its goal already lies behind the player, who may have been paid for it.</summary>
    public static bool Give(string id) => !IsGoalReached(id) && QuestManager.instance.AddMainQuest(id);

    /// <summary>Quietly hands over the quests and assistants of scenes and chests that the player quit in the middle of.</summary>
    public static void RestoreWhatWasMissed()
    {
        Player.haveAssistantNMBLeft |= LeftAssistant.IsReached;
        Player.haveAssistantNMBRight |= RightAssistant.IsReached;
        var quests = DataBase.instance.allMainQuests;
        // The quests of the farm and the creatures leave no mark on the stages, and are promised instead.
        var due = Chain.Where(quest => quest.Given is { IsReached: true } && !quest.Goal.IsReached).Select(quest => quest.Id)
            .Concat(quests.Select(quest => quest.id).Where(id => Player.HasReceipt(ReceiptKind.PromisedQuest, id)));
        foreach (var id in due.Where(id => Player.FindMainQuest(id) == null && !IsUnclaimed(id)))
        {
            Player.RemoveReceipt(ReceiptKind.PromisedQuest, id);
            Player.mainQuests.Add(quests.Single(quest => quest.id == id));
            RootStore.instance.newQuestEvent.Invoke();
        }
    }

    static bool IsUnclaimed(string id) => Player.unclaimedMainQuests.Exists(quest => quest.id == id);

    /// <summary>A fame level of a stage, or the opening scene of the first day at that level.</summary>
    sealed record Mark(string Stage, int Fame, bool AfterOpening = false)
    {
        public bool IsReached => Player.FindStageData(Stage) is { } record
            && (record.fameLevel > Fame || (record.fameLevel == Fame && (record.sawStory || !AfterOpening)));
    }
}
