namespace TeaGarden.Game;

/// <summary>A repeatable quest: its template in the static data, or the player's copy with its progress.</summary>
public sealed class SubQuest
{
    public string id = "";
    public string? iconSpritePath;
    public string content = "";

    /// <summary>The goal of each level.</summary>
    public int[] maxCounts = [];

    public int level;
    public int currentCount;
    public bool isCleared;
    public bool isAlarmed;

    public int diaReward => AtLevel(DataBase.instance.subQuestDiaRewards);
    public int goldReward => AtLevel(DataBase.instance.subQuestGoldRewards);
    public Sprite? icon => Sprites.Load(iconSpritePath);

    public SubQuest GetNew() => new() { id = id, iconSpritePath = iconSpritePath, content = content, maxCounts = maxCounts };

    public void AddCount(int count)
    {
        currentCount += count;
        isCleared = CheckCleared();
    }

    public bool CheckCleared() => currentCount >= maxCounts[level];

    public bool ShouldSendAlarm() => !isAlarmed && CheckCleared();

    public void MarkAlarmed() => isAlarmed = true;

    int AtLevel(int[] rewards) => rewards[Math.Min(level, rewards.Length - 1)];
}
