/*
 * Walks one early save through quests, chests, other gains and the collection book, in that order.
 * Many moments are started through the managers rather than earned by play, and the waits given to
 * See then pick the instant of an animation to keep. Each part must leave the garden clear, since
 * the next one taps its menus in the same game.
 */
namespace TeaGarden.Dev;

/// <summary>Chests, quests, the collection book and the other ways in which gains are shown.</summary>
sealed class RewardShots : ShotScript
{
    protected override void Play()
    {
        using var game = AtTitle().SignInAsGuest(Saves.Early).EnterGarden();
        Quests(game);
        Chests(game);
        Gains(game);
        Book(game);
    }

    void Quests(TestGame game)
    {
        // Brings energy to 2 whatever the save holds: from 5 it adds -3. The time of the last gain
        // is set to now as well, so no earlier time counts towards a refill.
        game.Player.AddEnergy(2 - game.Player.energy);
        game.Player.lastEnergyGainDateTimeOffset = game.Clock.GetUtcNow();
        QuestManager.instance.UpdateSubQuest("nmbPat", 12);
        See(game, "alarm", 1.5f);
        game.Wait(3);
        game.Tap("menu", "quest");
        See(game, "quests");
        game.Tap("quests/close");
        QuestManager.instance.AddMainQuest("quest_fame6_5");
        See(game, "quest-new", 1);
        // The quest has to be accepted before it is completed on the next line.
        game.AcceptQuest();
        QuestManager.instance.CompleteMainQuest("quest_fame6_5");
        See(game, "quest-complete", 0.8f);
        game.Tap("questComplete/claim");
        See(game, "items", 2);
        game.CollectChest();
        // Taken 0.15 seconds after collecting, while the items are still on their way.
        See(game, "flight", 0.15f);
    }

    void Chests(TestGame game)
    {
        ResourceAnimator.instance.ShowChestWithAd(Chest.Builder().Add(RewardItemType.FOOD, "food_030", 3).Build(), null);
        See(game, "chest", 1.5f);
        game.Tap("chest/open");
        See(game, "ad", 2.5f);
        game.WatchAd();
        See(game, "chest-burst", 1.8f);
        // The waits add up: the burst is taken 1.8 seconds after the ad and the open chest 2
        // seconds later, at about 3.8.
        See(game, "chest-open", 2);
        game.CollectChest();
        // Fourteen different foods, two of each, make a crowded chest, which gets 6 seconds before
        // its picture.
        var feast = game.Data.AllFoods.Take(14).Select(food => new RewardItem { type = "FOOD", resourceId = food.id, count = 2 });
        ResourceAnimator.instance.StartChestReceiveAnimation(Chest.Builder().Add(feast).Build());
        See(game, "items-many", 6);
        game.CollectChest();
        game.Wait(2);
    }

    void Gains(TestGame game)
    {
        var animator = ResourceAnimator.instance;
        animator.StartShinyRewardAnimation(ShinyRewardBag.Builder().MainSprite(Sprites.Load(Sprites.DIA_STACK))
            .AppendItem(Sprites.Load(Sprites.DIA), 10).EndPosition(animator.nmbInvenBtn.WorldPosition).Build());
        See(game, "bag", 1.3f);
        game.Wait(3);
        animator.PlayStatLevelUp("sweet");
        animator.StartEatingBuffAnimation(new EatingBuff { sweet = 12 });
        See(game, "taste");
        game.Wait(2);
        animator.levelUp.Show();
        See(game, "level-up");
        game.Wait(3);
    }

    void Book(TestGame game)
    {
        game.Tap("menu", "collection");
        See(game, "book");
        game.Tap("book/" + Saves.Starter);
        See(game, "book-page");
        game.Tap("book/Flower_rose");
        See(game, "book-unknown");
        game.Tap("book/close");
        RewardDelivery.Reward(RewardItemType.NIMBIT, "Fruit_strawberry", 1).FollowUpNmbEffect();
        See(game, "new-entry", 2.2f);
    }

    /// <summary>
    /// Waits first and takes the picture after, so the time counts from the end of the previous
    /// step.
    /// </summary>
    void See(TestGame game, string name, float after = 0.4f)
    {
        game.Wait(after);
        Take(game, name);
    }
}
