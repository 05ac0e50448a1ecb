/*
 * Fills a row from a main or a sub quest and pays out a sub quest on a tap. Rows are reused for
 * either kind, so each initializer must set all the parts that the other one changes. The subQuest
 * field also decides whether a tap does anything: it is null for a main quest.
 */
namespace TeaGarden.Game;

/// <summary>One quest's row. A tap claims every level that a sub quest has reached.</summary>
public sealed partial class QuestSlot : Button
{
    SubQuest? subQuest;

    public void InitializeMainQuest(MainQuest quest)
    {
        (subQuest, content.Text, icon.Sprite) = (null, quest.summaryI18n, quest.icon);
        (mainQuestBackground.Active, gage.Active, complete.Active) = (true, false, false);
        RewardSlot.Fill(rewardSlots, quest.rewards);
        Show();
    }

    public void InitializeSubQuest(SubQuest quest, Sprite? dia, Sprite? gold)
    {
        var goal = quest.maxCounts[quest.level];
        (subQuest, icon.Sprite) = (quest, quest.icon);
        var shownGoal = NumberUtils.FormatNumberWithCommas(goal);
        content.Text = $"{I18n.Format(quest.content, shownGoal)} ({NumberUtils.FormatNumberWithCommas(quest.currentCount)}/{shownGoal})";
        (mainQuestBackground.Active, gage.Active, complete.Active) = (false, true, quest.CheckCleared());
        gage.SetValue(quest.currentCount, goal);
        rewardSlots[0].Initialize(dia, NumberUtils.FormatNumberWithCommas(quest.diaReward));
        rewardSlots[1].Initialize(gold, NumberUtils.FormatNumberWithCommas(quest.goldReward));
        // Sub quests pay only two currencies, and this cell may still show a main quest's reward.
        rewardSlots[2].Hide();
        Show();
    }

    public void Click()
    {
        if (subQuest is not { } quest || !quest.CheckCleared())
            return;
        // Claiming comes first, so the refilled row shows the state after the claim. One save then
        // covers both claim and reward, before the animation starts.
        var (dia, gold) = quest.ClaimReachedLevels();
        InitializeSubQuest(quest, rewardSlots[0].image.Sprite as Sprite, rewardSlots[1].image.Sprite as Sprite);
        var chest = Chest.Builder().AddDia(dia).AddGold(gold).Build();
        chest.Reward();
        PlayerData.instance.Save();
        ResourceAnimator.instance.StartChestReceiveAnimation(chest);
    }
}
