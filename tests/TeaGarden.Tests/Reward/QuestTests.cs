/*
 * Follows quests from progress to payment: completing a main quest only opens a popup, and the
 * gold arrives once that is claimed and the chest collected. Sub quests instead count towards a
 * row of goals and are claimed from the quest list. Tests start from Holding, which fixes gold at
 * zero, so a later balance is exactly what the quests paid. The last tests cover how notices share
 * the screen with a creature's remark and what is cleared on leaving the garden.
 */
namespace TeaGarden.Tests;

public class QuestTests
{
    const string Farm = "quest_farm";
    const string Forest = "quest_forest";
    const int FarmGold = 200;
    const int ForestGold = 600;

    /// <summary>
    /// Read anew at each use, so after a restart it gives whatever manager is current then.
    /// </summary>
    static QuestManager Quests => QuestManager.instance;

    /// <summary>
    /// Replaces the main quests with those named and empties the purse. An id that the quest data
    /// lacks is silently left out, and no ids at all means no main quests.
    /// </summary>
    static TestGame Holding(params string[] ids) => TestGame.InGarden(player =>
        (player.gold, player.mainQuests) = (0, DataBase.instance.allMainQuests.FindAll(quest => ids.Contains(quest.id))));

    [Fact]
    public void A_main_quest_is_added_once_and_pays_on_the_claim()
    {
        using var game = Holding();
        Assert.Throws<KeyNotFoundException>(() => Quests.AddMainQuest("no such quest"));
        // The calls run from left to right: a quest not held cannot be completed, the first add
        // succeeds and the second is refused.
        Assert.Equal([false, true, false], [Quests.CompleteMainQuest(Farm), Quests.AddMainQuest(Farm), Quests.AddMainQuest(Farm)]);
        game.AcceptQuest();
        Assert.Equal([true, false], [Quests.CompleteMainQuest(Farm), Quests.CompleteMainQuest(Farm)]);
        game.Wait(1);
        Assert.Equal(0, game.Player.gold);
        // The double tap tries to claim twice; the balance must still be a single reward.
        game.DoubleTap("questComplete/claim");
        game.CollectChest();
        Assert.Equal(FarmGold, game.Player.gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_completed_quests_each_pay_once_even_across_a_restart(bool quitsFirst)
    {
        using var game = Holding(Farm, Forest);
        Quests.CompleteMainQuest(Farm);
        game.Wait(1);
        Quests.CompleteMainQuest(Forest);
        if (quitsFirst)
            game.Restart();
        // The quests have left the list although nothing is paid yet, so the rewards still owed
        // must survive the restart on their own. The second restart below shows that a claimed
        // reward does not come back: the sum stays 200 + 600.
        Assert.Empty(game.Player.mainQuests);
        game.ClearQuestPopups();
        Assert.Equal(FarmGold + ForestGold, game.Player.gold);
        game.Restart();
        game.ClearQuestPopups();
        Assert.Equal(FarmGold + ForestGold, game.Player.gold);
    }

    /// <summary>
    /// With goals 5, 10 and 20, a count of 17 pays 50 for the first 5 and 80 for the next 10, and 2
    /// remain. From the last level on, the last goal and reward repeat: 45 pays 120 twice and
    /// leaves 5 at level 2. A count of 4 reaches no goal and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 17, 2, 2, 50 + 80)]
    [InlineData(2, 45, 2, 5, 120 + 120)]
    [InlineData(0, 4, 0, 4, 0)]
    public void A_claim_pays_every_level_reached_and_keeps_the_rest(int level, int count, int levelAfter, int countAfter, int gold)
    {
        using var game = Holding();
        game.SetProperty("subQuestGoldRewards", "[50, 80, 120]");
        var quest = game.Data.FindQuest("nmbPat");
        (quest.maxCounts, quest.level, quest.currentCount) = ([5, 10, 20], level, count);
        game.Player.subQuests = [quest];
        game.Tap("menu", "quest");
        game.DoubleTap("quests/row");
        Assert.Equal((levelAfter, countAfter, gold), (quest.level, quest.currentCount, game.Player.gold));
    }

    [Fact]
    public void Each_goal_is_announced_once_and_listed_first()
    {
        using var game = Holding();
        var announced = 0;
        RootStore.instance.newQuestEvent.AddListener(() => announced++);
        var goals = game.Data.FindQuest("nmbPat").maxCounts;
        Quests.UpdateSubQuest("nmbPat", goals[0]);
        // One more step beyond a goal already reached must not announce it again.
        Quests.UpdateSubQuest("nmbPat", 1);
        Assert.True(game.IsShown("questAlarm/complete"));
        game.Wait(4);
        Assert.Equal((1, false), (announced, game.IsShown("questAlarm")));

        game.Tap("menu", "quest", "quests/row[0]");
        game.CollectChest();
        // The claim left a count of 1 over, so adding the whole second goal passes it and brings
        // the second announcement.
        Quests.UpdateSubQuest("nmbPat", goals[1]);
        Assert.Equal(2, announced);
    }

    [Fact]
    public void A_quest_notice_waits_for_a_creatures_remark_and_makes_way_for_the_next()
    {
        using var game = Holding();
        game.OpenCare(Saves.Starter);
        var creature = game.CaredCreature;
        game.Player.subQuests.Clear();
        creature.MiniTalk("A remark that takes two lines of the balloon to say.");
        Quests.AddOrUpdateSubQuest("nmbClick");
        PlayAndWatch(seconds: 2.5f);
        Assert.True(game.IsShown("questAlarm"));

        creature.MiniTalk("Another remark.");
        PlayAndWatch(seconds: 1);
        Assert.False(game.IsShown("questAlarm"));
        PlayAndWatch(seconds: 2);
        Assert.True(game.IsShown("questAlarm"));

        // Steps frame by frame because a single wait would miss a short overlap. A null RemarkArea
        // means that no balloon is up, and such a frame passes.
        void PlayAndWatch(float seconds)
        {
            for (var waited = 0f; waited < seconds; waited += game.FrameSeconds)
            {
                game.Step();
                var remark = creature.RemarkArea;
                Assert.False(remark != null && game.FindAll("questAlarm").Any(notice => notice.ScreenBounds.Overlaps(remark.Value)));
            }
        }
    }

    [Fact]
    public void Nothing_of_a_players_rewards_stays_on_screen_after_leaving_the_garden()
    {
        using var game = Holding(Farm);
        Quests.CompleteMainQuest(Farm);
        // Puts a chest on screen besides the quest popup, so that both have to go when the title
        // scene loads.
        ResourceAnimator.instance.chestManager.ShowChest(Chest.Builder().AddGold(1).Build());
        game.Wait(1);
        game.App.Scenes.Load(TitleScene.SceneName);
        game.Wait(1);
        Assert.False(game.IsShown("questComplete") || game.IsShown("chest") || game.IsShown("block"));
    }
}
