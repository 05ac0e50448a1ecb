namespace TeaGarden.Dev;

public static partial class Saves
{
    /// <summary>On top of <see cref="Early"/>: a stage for each of these fame levels, with its opening scene seen.</summary>
    public static Action<PlayerData> Fame(params int[] levels) => player => player.stages =
        [.. levels.Select((level, index) => new PlayerStageData { id = $"{index + 1}", fameLevel = level, sawStory = true })];

    /// <summary>Exactly these main quests are active.</summary>
    public static Action<PlayerData> Quests(params string[] ids) => player => player.mainQuests = [.. ids.Select(MainQuest)];

    /// <summary>The last stage has the fame for its next level, which it gains when the stage panel is opened.</summary>
    public static void AboutToGainFame(PlayerData player)
    {
        var stage = player.stages[^1];
        stage.fameExp = DataBase.instance.allStages[player.stages.Count - 1].fameExpTable[stage.fameLevel];
    }

    /// <summary>The next day on the last stage begins with its opening scene.</summary>
    public static void AboutToOpen(PlayerData player) => player.stages[^1].sawStory = false;
}
