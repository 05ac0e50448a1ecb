/*
 * Checks the creature book: the rewards for the baby and adult looks, the gift mark on an entry
 * and the popup that introduces a new creature. The tests tap through the book and compare what is
 * shown with the player's dia and portraits.
 */
namespace TeaGarden.Tests;

public class CollectionTests
{
    [Fact]
    public void Each_look_pays_once_and_the_mark_goes_with_the_last_reward()
    {
        using var game = TestGame.InGarden(player => player.dia = 0);
        game.Tap("menu", "collection", "book/" + Saves.Starter);
        game.DoubleTap("babyReward");
        // The mark must outlast the first reward, because the adult one is still waiting.
        Assert.True(game.IsShown($"book/{Saves.Starter}/gift"));
        game.DoubleTap("adultReward");
        game.CollectChest();
        Assert.False(game.IsShown($"book/{Saves.Starter}/gift"));
        Assert.Equal(game.Data.collectionBabyRewardDia + game.Data.collectionAdultRewardDia, game.Player.dia);
        Assert.Contains(Saves.Starter, game.Player.playerPortraits);

        // This creature has only its baby look to claim, while the last one in the table is still
        // unknown and shows question marks instead of rewards.
        game.Tap("book/" + Saves.SecondCreature);
        Assert.Equal((true, false), (game.IsShown("babyReward"), game.IsShown("adultReward")));
        game.Tap("book/" + game.Data.AllNMBs[^1].id);
        Assert.Equal((false, true), (game.IsShown("babyReward"), game.Shows("???")));
    }

    [Fact]
    public void The_popup_can_be_hurried_and_leads_to_the_creatures_page()
    {
        using var game = TestGame.InGarden();
        RewardDelivery.Reward(RewardItemType.NIMBIT, "Snow_white", 1).FollowUpNmbEffect();
        // The first tap on close only hurries the popup to its end, so the way to the book must
        // still be there afterwards.
        game.Tap("newEntry/close");
        Assert.True(game.CanTap("newEntry/toBook"));
        game.Tap("newEntry/toBook");
        Assert.True(game.Shows(game.Data.FindNimbit("Snow_white").descriptionI18n));
        Assert.True(game.CanTap("book/Snow_white"));
    }
}
