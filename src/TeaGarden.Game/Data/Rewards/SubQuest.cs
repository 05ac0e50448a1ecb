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

    /// <summary>Lets the next goal be announced.</summary>
    public void ReceiveReward() => isAlarmed = false;

    /// <summary>Moves past every goal reached and adds up their rewards. The last level repeats.</summary>
    public (int Dia, int Gold) ClaimReachedLevels()
    {
        var (dia, gold) = (0, 0);
        while (maxCounts[level] > 0 && CheckCleared())
        {
            (dia, gold) = (dia + diaReward, gold + goldReward);
            currentCount -= maxCounts[level];
            level = Math.Min(level + 1, maxCounts.Length - 1);
        }

        isCleared = false;
        ReceiveReward();
        return (dia, gold);
    }

    int AtLevel(int[] rewards) => rewards[Math.Min(level, rewards.Length - 1)];
}
