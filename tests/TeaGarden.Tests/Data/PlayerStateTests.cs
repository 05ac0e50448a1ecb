/*
 * Exercises the player's own state: food and tea stacks, gold, garden pieces, levels and what fame
 * unlocks. Each test builds a DataRig, acts on the player directly or through a delivered reward,
 * and reads the result from the same objects. Where a result depends on tuning, the test sets
 * those values with Tune before the statistics are calculated.
 */
namespace TeaGarden.Tests;

public sealed class PlayerStateTests
{
    [Fact]
    public void Stacks_are_announced_once_refuse_overdrawing_and_vanish_when_empty()
    {
        using var rig = new DataRig();
        var announced = 0;
        RootStore.instance.newItemEvent.AddListener(() => announced++);

        rig.Player.AddFood("bun", 4);
        rig.Player.AddFood("bun", 4);
        // Only 8 buns are held, so asking for 9 takes none; the second AddFood above raised the
        // count without another announcement.
        rig.Player.RemoveFood("bun", 9);
        Assert.Equal((8, 1), (rig.Player.FindFood("bun")?.count, announced));

        rig.Player.AddTeabag(rig.Data.FindTeabag("mint"), 2);
        rig.Player.RemoveTeabag("mint", 2);
        rig.Player.RemoveFood("bun", 8);
        Assert.Empty(rig.Player.playerTeabags);
        Assert.Empty(rig.Player.playerFoods);
    }

    [Fact]
    public void Gold_neither_goes_below_zero_nor_wraps_round()
    {
        using var rig = new DataRig();
        rig.Player.SetGold(-5);
        Assert.Equal(0, rig.Player.gold);
        // SetGold takes a change, not a new total, so adding 1 at int.MaxValue must leave the
        // amount there.
        rig.Player.SetGold(int.MaxValue);
        rig.Player.SetGold(1);
        Assert.Equal(int.MaxValue, rig.Player.gold);
    }

    [Fact]
    public void A_fence_replaces_the_fence_and_other_pieces_accumulate()
    {
        using var rig = new DataRig();
        var pot = GardenDecoPlacement.Create("pot");
        // The rail takes the hedge's place but goes to the end of the list, and placing the same
        // pot object a second time adds nothing.
        foreach (var piece in new[] { "hedge", "pot", "rail" }.Select(GardenDecoPlacement.Create).Append(pot).Append(pot))
            rig.Player.PlaceGardenDeco(piece);
        Assert.Equal(["pot", "rail", "pot"], rig.Player.gardenDecoPlacements.Select(piece => piece.id));

        // Only handlingId is filled in, so the match goes by that and the other piece with id
        // "pot" stays.
        rig.Player.UnplaceGardenDeco(new() { handlingId = pot.handlingId });
        Assert.Equal(["pot", "rail"], rig.Player.gardenDecoPlacements.Select(piece => piece.id));
    }

    /// <summary>
    /// The rows fit 5 experience a pot: 9 pots give 45, the first two levels cost 10 + 20, and the
    /// remaining 15 are half of 30.
    /// </summary>
    [Theory]
    [InlineData("[10,20,30]", 1, 1, 0.5f)]
    [InlineData("[10,20,30]", 2, 2, 0)]
    [InlineData("[10,20,30]", 9, 3, 0.5f)]
    [InlineData("[10,20,30]", 12, 3, 0)]
    [InlineData("[10,20,30,0]", 12, 4, 1)]
    [InlineData(null, 12, 0, 1)]
    public void Owned_decorations_give_gardening_levels_and_a_point_for_each(string? table, int pots, int level, float ratio)
    {
        using var rig = new DataRig();
        rig.Tune("gardeningExpTable", table);
        RewardDelivery.Reward(RewardItemType.GARDEN_DECO, "pot", pots);
        var stats = rig.Player.gardeningStats;
        // Spends one point if there is one, which is why the points left are the level minus 1 and
        // stay 0 at level 0.
        stats.IncreaseAntiDirtyTimer();

        Assert.Equal((level, ratio), (stats.CalculateLevel(), stats.CalculateExpRatio()));
        Assert.Equal(Math.Max(level - 1, 0), stats.CalculateAvailableStats());
    }

    [Fact]
    public void Cafe_upgrades_follow_their_tuning_and_stop_at_the_top()
    {
        using var rig = new DataRig();
        rig.Tune("cafeManagingMaxTeaLevel", "3");
        rig.Tune("cafeManagingTeaLevelBasePrice", "100");
        rig.Tune("cafeManagingTeaLevelPriceCoefficient", "50");
        rig.Tune("cafeManagingAssistantNmbLeftLevelCoefficient", "0.5");
        var stats = rig.Player.cafeManagingStats;
        stats.IncreaseCupLevel();
        Assert.Equal((true, false), (rig.Player.haveCupLeft, rig.Player.haveCupRight));

        for (var purchase = 0; purchase < 12; purchase++)
        {
            stats.IncreaseTeaLevel();
            stats.IncreaseAssistantNmbLeftLevel();
            stats.IncreaseCupLevel();
        }
        // A tea level held at 3 costs 100 + 3 × 50 = 250, where twelve levels would cost 700.
        Assert.Equal((250, 5f, 2), (stats.CalculateTeaLevelUpgradePrice(), stats.CalculateAssistantNmbLeftLevelStats(), stats.cupLevel));
    }

    [Fact]
    public void Stages_and_lessons_unlock_by_fame()
    {
        using var rig = new DataRig();
        var stages = rig.Data.allStages;
        Assert.Equal([true, false], stages.Select(stage => stage.IsPassingEssentialStage()));

        rig.Player.stages.Add(new() { id = "1", fameLevel = 3 });
        // Fame 3 in the first stage opens the second but not yet the farm, which is open at 5.
        Assert.Equal((true, false), (stages[1].IsPassingEssentialStage(), rig.Player.tutorialFarmUnlocked));
        rig.Player.stages[0].fameLevel = 5;
        Assert.True(rig.Player.tutorialFarmUnlocked);
    }
}
