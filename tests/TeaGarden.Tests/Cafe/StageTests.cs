/*
 * Checks how stages are bought, how fame turns into levels and how the shop changes its look. Each
 * test arranges the player's record before the garden opens, acts through taps, and compares the
 * record with what the screen shows. Several tests break into the sale by quitting or by loading
 * another record, because gold and stage have to change together or not at all.
 */
namespace TeaGarden.Tests;

public sealed class StageTests
{
    const int SecondStageCost = 1000;

    /// <summary>
    /// Fame decides whether the stage is offered and gold whether it is sold. With 999 gold the
    /// button shows but buys nothing, while exactly 1000 is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(4, SecondStageCost, false, false)]
    [InlineData(5, SecondStageCost - 1, true, false)]
    [InlineData(5, SecondStageCost, true, true)]
    public void A_stage_needs_fame_on_the_one_before_and_its_price(int fameLevel, int gold, bool isOffered, bool isBought)
    {
        using var game = TestGame.InGarden(player => (player.stages[0].fameLevel, player.gold) = (fameLevel, gold));
        game.BrowseToStage("2");
        Assert.Equal(isOffered, game.IsShown("stage/buy"));
        // The hint and the buy button exclude each other: one of them is expected in each row.
        Assert.Equal(!isOffered, game.Shows("Needs fame level 5 on stage 1"));
        if (isOffered)
            game.BuyStage("2");
        Assert.Equal(isBought, game.Player.FindStageData("2") != null);
        Assert.Equal(isBought ? 0 : gold, game.Player.gold);
    }

    [Fact]
    public void The_browser_opens_on_the_newest_stage_and_has_no_arrow_beyond_its_ends()
    {
        using var game = TestGame.InGarden(Saves.Late);
        game.Tap("cafe");
        Assert.True(game.Shows("Royal Tea Room") && game.Shows("Price: 170G"));
        Assert.False(game.IsShown("stage/next"));
        game.BrowseToStage("1");
        Assert.False(game.IsShown("stage/previous"));
        // Browsing also switches the stage the café controller works with, not just the page on
        // screen.
        Assert.Equal("1", game.Garden.cafeController.currentStage.id);
        Assert.Equal(ShopBuilding.Basic, game.Garden.stageController.gardenShop.Skin);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void A_stage_is_paid_once_and_quitting_leaves_either_the_gold_or_the_stage(float secondsBeforeQuitting, bool isBought)
    {
        using var game = TestGame.InGarden(player => (player.stages[0].fameLevel, player.gold) = (5, 5000));
        game.BrowseToStage("2");
        // The second tap must not charge again: a sale leaves 4000 of the 5000 gold, not 3000.
        game.DoubleTap("stage/buy");
        game.Wait(secondsBeforeQuitting);
        game.Restart();
        // Stage count and gold are compared as a pair, so a save with the gold gone and no stage,
        // or the reverse, fails. After 1 second the sale has not been recorded, after 4 it has.
        Assert.Equal(isBought ? (2, 5000 - SecondStageCost) : (1, 5000), (game.Player.stages.Count, game.Player.gold));
    }

    [Theory]
    [InlineData(true, 5000)]
    [InlineData(false, SecondStageCost - 1)]
    public void A_load_during_the_ceremony_that_brings_the_stage_or_takes_the_gold_calls_the_sale_off(bool isOwned, int gold)
    {
        using var game = TestGame.InGarden(player => (player.stages[0].fameLevel, player.gold) = (5, 5000));
        // The copy is taken before the sale begins, so it still holds the first stage alone. Each
        // row then changes what would make the sale wrong: the stage is already there, or the gold
        // is one short.
        var document = game.CloudCopy();
        document.gold = gold;
        if (isOwned)
            document.stages?.Add(new PlayerStageData { id = "2" });
        game.BrowseToStage("2");
        game.Tap("stage/buy");
        game.Player.LoadData(document);
        game.WaitUntil(() => !game.IsShown("deed"));

        // The gold must equal the loaded figure exactly. In the first row that is the full 5000,
        // so the running ceremony may not take its 1000 after the load.
        Assert.Equal((gold, isOwned), (game.Player.gold, game.Player.FindStageData("2") != null));
        Assert.Equal(!isOwned, game.IsShown("stage/buy"));
    }

    [Fact]
    public void Buying_the_third_stage_completes_its_quest_and_the_chest_brings_the_next()
    {
        using var game = TestGame.InGarden(player =>
        {
            Saves.Late(player);
            // Drops four records starting with the third, which makes stage 3 purchasable again.
            // RemoveRange throws if the late save holds fewer than six stages.
            player.stages.RemoveRange(2, 4);
            player.mainQuests.Add(DataBase.instance.allMainQuests.Single(quest => quest.id == "quest_stage3"));
        });
        game.BuyStage("3");
        game.WaitUntil(() => QuestManager.instance.mainQuestCompletePanel.IsActive);
        game.Tap(QuestManager.instance.mainQuestRewardGetButton);
        // Collecting the reward is not enough to bring the next quest; it arrives when the chest
        // is opened.
        Assert.Null(game.Player.FindMainQuest("quest_stage4"));
        var chest = ResourceAnimator.instance.chestManager.chestOpenButton;
        game.WaitUntil(() => game.Reach(chest) != null);
        game.Tap(chest);
        // The whole list is compared, so the finished quest must also have left it.
        Assert.Equal(["quest_stage4"], game.Player.mainQuests.Select(quest => quest.id));
    }

    [Fact]
    public void Fame_for_two_levels_gives_both_one_announcement_and_the_story_of_the_last()
    {
        // Level 1 takes 65 fame and level 2 takes 70, so 138 leads to level 3 with 3 left over.
        using var game = TestGame.InGarden(player => player.stages[0].fameExp = 65 + 70 + 3);
        game.Tap("cafe");
        game.Wait(3);
        var record = game.Player.stages[0];
        Assert.Equal((3, 3), (record.fameLevel, record.fameExp));
        Assert.True(game.IsShown("fame level/text:14") && game.IsShown("fame level/text:16") && game.Shows("Price: 16G"));
        Assert.Single(game.Sounds, "congrats1");

        game.Tap("fame level/OK");
        game.Wait(1);
        // The story is already running here while the record does not yet count it as seen.
        Assert.False(record.sawStory);
        Assert.True(game.IsInStory);
    }

    [Fact]
    public void Fame_beyond_the_last_level_is_kept_and_reads_as_the_maximum()
    {
        // Level 5 is the last, so the 999 must be neither spent on a further level nor cut down.
        using var game = TestGame.InGarden(player => (player.stages[0].fameLevel, player.stages[0].fameExp) = (5, 999));
        game.Tap("cafe", "stage/fame");
        Assert.True(game.Shows(I18n.Format("MAX")));
        Assert.Equal((5, 999), (game.Player.stages[0].fameLevel, game.Player.stages[0].fameExp));
    }

    [Fact]
    public void The_makeover_dresses_the_shop_on_the_stage_and_in_the_garden()
    {
        using var game = TestGame.InGarden();
        var stages = game.Garden.stageController;
        game.Tap("cafe");
        Assert.Equal(ShopBuilding.Poor, stages.shop.Skin);
        stages.StartRoutine(stages.ChangeShopAppearance(ShopBuilding.Basic));
        game.Wait(2);
        Assert.Equal((ShopBuilding.Basic, ShopBuilding.Basic), (stages.shop.Skin, stages.gardenShop.Skin));
        // A back button that can be tapped shows that the makeover has given control back to the
        // player.
        Assert.True(game.CanTap("stage/back"));
    }
}
