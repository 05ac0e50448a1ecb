/*
 * Checks that main quests and their rewards survive quitting, late claims and replayed story
 * events without being lost or given twice. The tests write fame and quests straight into a save,
 * start the game on it and compare the ids left in mainQuests, order included. Those that use At
 * have the lessons marked as finished first; the farm and creature tests build their own saves.
 */
namespace TeaGarden.Tests;

public class QuestRecoveryTests
{
    static void LessonsDone(PlayerData player) =>
        player.tutorialInteriorEnded = player.tutorialFarmEnded = player.tutorialAbilityEnded = true;

    static TestGame At(int[] fame, params string[] quests) => TestGame.InGarden(LessonsDone + Saves.Fame(fame) + Saves.Quests(quests));

    static IEnumerable<string> Quests(TestGame game) => game.Player.mainQuests.Select(quest => quest.id);

    /// <summary>
    /// One fame number stands for each stage, and the expected ids are parted by spaces, with ""
    /// for none. At gets no quests here, so what is found was restored at the start. The assistants
    /// go by the number of stages: three leave both flags false, four set both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, "quest_forest")]
    [InlineData(new[] { 5, 1 }, "quest_fame2_3")]
    [InlineData(new[] { 5, 5 }, "quest_stage3")]
    [InlineData(new[] { 5, 5, 1 }, "quest_stage4 quest_fame3_5")]
    [InlineData(new[] { 5, 5, 5, 5 }, "")]
    [InlineData(new[] { 5, 5, 5, 5, 4 }, "quest_fame5_5 quest_kingdomCafe")]
    [InlineData(new[] { 5, 5, 5, 5, 5, 4 }, "quest_fame6_5")]
    public void Quests_and_assistants_of_lost_scenes_are_there_at_the_next_start(int[] fame, string quests)
    {
        using var game = At(fame);

        Assert.Equal(quests, string.Join(' ', Quests(game)));
        Assert.Equal((fame.Length > 3, fame.Length > 3), (game.Player.haveAssistantNMBLeft, game.Player.haveAssistantNMBRight));
    }

    [Fact]
    public void The_recovery_button_completes_one_reached_goal_a_tap()
    {
        using var game = At([5, 5, 0], "quest_fame2_5", "quest_stage3", "quest_stage4");
        var gold = game.Player.gold;
        // Two of the three quests are reached. The popups are cleared after each tap to free the
        // button for the next, and quest_stage4 is left over because its goal is not met.
        for (var taps = 0; taps < 2; taps++)
        {
            game.Tap("goalReached");
            game.ClearQuestPopups();
        }

        Assert.Equal(["quest_stage4"], Quests(game));
        Assert.False(game.IsShown("goalReached"));
        Assert.True(game.Player.gold > gold);
    }

    [Fact]
    public void A_goal_that_is_claimed_late_does_not_bring_back_a_follow_up_that_has_been_paid()
    {
        // The save is already past quest_forest and holds quest_fame2_3, so claiming the old
        // quest_fame1_5 must not hand quest_forest out again.
        using var game = At([5, 1], "quest_fame1_5", "quest_fame2_3");
        game.Tap("goalReached");
        game.ClearQuestPopups();

        Assert.Equal(["quest_fame2_3"], Quests(game));
    }

    [Fact]
    public void Quitting_before_a_chest_loses_neither_its_reward_nor_the_next_quest()
    {
        using var game = TestGame.InGarden(LessonsDone + Saves.Fame(5, 2) + Saves.Quests("quest_fame2_3") + Saves.AboutToGainFame);
        game.Tap("hud/cafe");
        // Stops when the goal is met but its chest is not yet opened. The entry in
        // unclaimedMainQuests has to outlive the restart for the claim that follows.
        game.PlayUntil(() => game.Player.unclaimedMainQuests.Count > 0, skip: true);
        game.Restart();
        game.ClaimMainQuest();

        Assert.Equal(["quest_fame2_5"], Quests(game));
    }

    [Fact]
    public void Quitting_the_farm_lesson_half_way_still_brings_its_quest_and_only_once()
    {
        // Built without LessonsDone, because the farm lesson itself is what gets cut short.
        using var game = TestGame.InGarden(Saves.Fame(5) + Saves.Quests("quest_forest"));
        game.OpenFarm();
        game.BuyFarmSlot("1");
        game.Plant("1", "seed_strawberry");
        game.Restart(away: TimeSpan.FromMinutes(10));
        Assert.Equal(["quest_forest", "quest_farm"], Quests(game));

        game.OpenFarm();
        game.Harvest("1");
        game.ClaimMainQuest();
        game.Restart();
        Assert.Equal(["quest_forest"], Quests(game));
    }

    [Fact]
    public void A_creature_quest_is_met_by_a_later_level_too_and_an_untapped_chest_does_not_lose_the_next()
    {
        // One creature already stands at level 3, so only a level beyond that can meet the quest.
        // The starter's level-up must not count for it.
        using var game = TestGame.InGarden(Saves.Quests("quest_nmb3level") + (player =>
        {
            (player.playerNMBs[1].lv, player.playerNMBs[1].growStage) = (3, 1);
            player.playerNMBs.ForEach(creature => creature.exp = 5000);
        }));
        game.OpenCare(Saves.Starter);
        game.LevelUp();
        Assert.Equal(["quest_nmb3level"], Quests(game));
        game.LeaveCare();

        game.OpenCare(Saves.SecondCreature);
        game.LevelUp();
        game.TapWhenClear("questComplete/claim");
        game.Restart();
        Assert.Equal(["quest_nmb5level"], Quests(game));
    }

    [Fact]
    public void A_follow_up_comes_with_its_own_chest_or_at_once_but_never_with_another()
    {
        using var game = At([5, 2]);
        game.Garden.storyManager.ShowEvent("quest_stage3");
        game.WaitUntil(() => game.CanTap("questComplete/claim"));
        Assert.Empty(Quests(game));
        game.ClearQuestPopups();
        Assert.Equal(["quest_fame2_5"], Quests(game));

        // With no quest held there is no chest to wait for, so the same event adds the follow-up
        // at once.
        game.Player.mainQuests.Clear();
        game.Garden.storyManager.ShowEvent("quest_stage3");
        Assert.Equal(["quest_fame2_5"], Quests(game));
    }

    [Fact]
    public void A_late_decoration_does_not_bring_back_a_quest_that_has_been_paid()
    {
        using var game = At([5, 3], "quest_fame2_5");
        game.Garden.storyPrinter.StartStory(2, "placedInterior");
        game.FollowLesson();

        Assert.Equal(["quest_fame2_5"], Quests(game));
    }
}
