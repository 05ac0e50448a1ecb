/*
 * Lets the player finish such quests from a HUD button, which shows while the list holds any. Each
 * click completes the first one.
 */
namespace TeaGarden.Game;

// Main quests whose goal was reached without the scene that completes them.
public sealed partial class StoryManager
{
    /// <summary>
    /// For "quest_fame1_5" this serves the button; its story command passes After1_5Complete
    /// instead.
    /// </summary>
    static readonly Dictionary<string, string> FollowUps = new()
    {
        ["quest_fame1_5"] = "quest_forest",
        ["quest_fame2_3"] = "quest_fame2_5",
        ["quest_fame2_5"] = "quest_stage3",
    };

    readonly List<string> uncompletedMainQuests = [];

    public void CheckUncompletedMainQuest()
    {
        uncompletedMainQuests.Clear();
        uncompletedMainQuests.AddRange(Player.mainQuests.Select(quest => quest.id).Where(StoryQuests.IsGoalReached));
        uncompletedMainQuestButton.Active = uncompletedMainQuests.Count > 0;
    }

    public void ClickUncompletedMainQuestButton()
    {
        if (uncompletedMainQuests is not [var id, ..])
            return;
        uncompletedMainQuests.RemoveAt(0);
        uncompletedMainQuestButton.Active = uncompletedMainQuests.Count > 0;
        CompleteAndFollowUp(id);
    }

    /// <summary>
    /// Completing "quest_fame2_3" gives "quest_fame2_5", unless stage 2 already has fame 5. A quest
    /// without an entry is followed by none.
    /// </summary>
    void CompleteAndFollowUp(string id) => questManager.CompleteMainQuest(id, this, () =>
    {
        if (FollowUps.TryGetValue(id, out var next))
            StoryQuests.Give(next);
    });
}
