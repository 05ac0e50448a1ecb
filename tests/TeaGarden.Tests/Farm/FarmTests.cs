/*
 * Plays the farm through its own screens: buying a slot, planting, boosting, harvesting and
 * lending a creature as farmhand. AtFarm unlocks the farm in the save, applies the test's own
 * changes, and opens the farm once Tune has given the strawberry seed fixed numbers. Tune writes
 * to the game's catalogue and not to the save, so the test that restarts the game calls it again
 * before opening the farm. Tests then compare the player's record with what the screen shows.
 */
namespace TeaGarden.Tests;

public class FarmTests
{
    const string Seed = "seed_strawberry";
    const string Crop = "food_019";

    [Fact]
    public void A_seed_planted_before_quitting_is_harvested_a_day_later()
    {
        // The farm quest is made the only main quest, so that it is the one ClaimMainQuest finds
        // at the end.
        using var game = AtFarm(player => player.mainQuests = [DataBase.instance.allMainQuests.Single(quest => quest.id == "quest_farm")]);
        game.BuyFarmSlot("2");
        game.Plant("2", Seed);
        game.Tap("slot2/bed");
        Assert.True(game.Shows("Wait a little longer!"));
        Assert.Null(game.Player.FindFood(Crop));

        game.Restart(away: TimeSpan.FromDays(1));
        // A day's absence opens the away panel, which has to be dismissed before the farm can be
        // reached.
        game.Tap("away/receive");
        Tune(game);
        game.OpenFarm();
        game.Harvest("2");
        Assert.Equal(3, game.Player.FindFood(Crop)?.count);
        Assert.Null(game.Player.FindFarmSlot("2")?.seedId);
        game.ClaimMainQuest();
    }

    [Fact]
    public void A_slot_is_paid_for_once_and_only_with_enough_of_its_currency()
    {
        using var game = AtFarm(player => (player.gold, player.dia) = (1000, 199));
        game.BuyFarmSlot("4");
        game.Tap("buySlot/close", "slot1/locked");
        // The second tap of the pair must buy nothing: gold falls by 50 once, from 1000 to 950.
        // The dia still at 199 shows that slot 4 was refused before.
        game.DoubleTap("buySlot/buy");
        Assert.Equal((950, 199), (game.Player.gold, game.Player.dia));
        Assert.Equal("1", Assert.Single(game.Player.farmSlotData).slotId);
    }

    [Fact]
    public void A_slot_without_a_price_is_not_for_sale()
    {
        using var game = AtFarm();
        // The missing property is expected to be logged by its name, so that message is allowed
        // beforehand.
        game.Log.Allow("farmSlot1ExpandPrice");
        game.SetProperty("farmSlot1ExpandPrice", null);
        game.Tap("slot1/locked");
        Assert.False(game.IsShown("buySlot"));
    }

    [Fact]
    public void A_plant_passes_its_three_stages_by_the_clock()
    {
        using var game = AtFarm(player => player.AddFarmSlot("1"));
        game.Plant("1", Seed);
        // With a growing time of 100 seconds the changes fall at 5, 20, 75 and 100 seconds, and
        // each is checked on its second and one second before. The last one changes only the
        // ripeness; the picture stays that of the third stage.
        var (slot, seed) = (game.Player.farmSlotData[0], FarmSlotHelper.GetPlantSeed(Seed));
        (int Second, Sprite? Picture, bool IsRipe)[] steps =
        [
            (4, null, false), (5, seed.growingLevel1Sprite, false), (19, seed.growingLevel1Sprite, false),
            (20, seed.growingLevel2Sprite, false), (74, seed.growingLevel2Sprite, false), (75, seed.growingLevel3Sprite, false),
            (99, seed.growingLevel3Sprite, false), (100, seed.growingLevel3Sprite, true),
        ];
        foreach (var (second, picture, isRipe) in steps)
        {
            // The planting time is moved back, in milliseconds, instead of the clock forward, so
            // each step stands on its own. The wait of 0.6 seconds lets the view catch up and is
            // short enough that a plant aged 4 seconds does not reach 5.
            slot.seededTimestamp = TimeUtils.GetNetworkTimestampOrLocal() - second * 1000;
            game.Wait(0.6f);
            Assert.Equal(picture, game.FindAll("slot1/plant").OfType<Image>().FirstOrDefault()?.Sprite);
            Assert.Equal(isRipe, game.IsShown("slot1/ripe"));
        }
    }

    /// <summary>
    /// Chances of 0 and 1 leave nothing to luck. An ordinary harvest gives 3, so a super one gives
    /// 6; when both outcomes are certain, withering wins and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6)]
    [InlineData(1, 1, 0)]
    public void A_super_plant_gives_double_and_a_withered_one_nothing(float wither, float super, int crop)
    {
        using var game = AtFarm(player => player.AddFarmSlot("1"));
        Tune(game, wither, super);
        game.Plant("1", Seed);
        game.MoveClock(TimeSpan.FromMinutes(5));
        game.Wait(1);
        // The chances return to 0 once this plant's fate is settled, because the slot is expected
        // to hold a newly sown seed at the end, and that one must not wither or turn super as
        // well.
        Tune(game);
        game.Wait(1);
        game.TendFarm(Seed);
        Assert.Equal(crop, game.Player.FindFood(Crop)?.count ?? 0);
        Assert.True(game.Player.farmSlotData[0] is { seedId: Seed, isWither: false, isSuper: false, isLevel1Growth: false });
    }

    [Fact]
    public void A_boost_counts_once_and_one_longer_than_the_growing_time_ripens_the_plant()
    {
        using var game = AtFarm(player => Saves.Sow(player, "1", Seed));
        game.DoubleTap("slot1/boost");
        // 60 would mean that both taps of the double tap had counted.
        Assert.Equal(30, game.Player.farmSlotData[0].boostAppendTimeSecond);

        // 500 seconds exceed the whole growing time of 100, so one more boost has to make the
        // plant ripe at once.
        game.SetProperty("boostFarmSlotTimeSecond", "500");
        game.WaitUntil(() => game.IsShown("slot1/boost"), seconds: 41);
        game.Tap("slot1/boost");
        game.Harvest("1");
        Assert.Equal(3, game.Player.FindFood(Crop)?.count);
    }

    [Fact]
    public void The_farmhand_leaves_the_garden_and_lends_the_abilities_of_its_present_record()
    {
        // Without abilities the farmhand leaves the growing time at 100, so the shorter time
        // further down can only come from the ability given in the reloaded record.
        using var game = AtFarm(player => player.FindNmb(Saves.SecondCreature)!.abilities = []);
        var seed = FarmSlotHelper.GetPlantSeed(Seed);
        game.Tap("farmyard/mat");
        Assert.False(game.IsShown($"picker/{Saves.Starter}/place"));
        game.PickCreature(Saves.SecondCreature);
        Assert.False(game.Player.FindNmb(Saves.SecondCreature)!.isPlaced);
        Assert.Equal(100, FarmSlotHelper.CalculatePlantGrowingTimeSecond(0, seed));

        // The trip through JSON yields records that share no objects with the live player. A
        // farmhand remembered by its old object would keep the empty abilities after the load, and
        // the time would stay at 100.
        var document = JsonUtils.FromJson<PlayerDataStore>(JsonUtils.ToJson(game.Player.CreatePlayerDataStore()))!;
        document.playerNMBs[1].abilities = game.Data.AllNMBs.SelectMany(kind => kind.abilities ?? [])
            .Where(ability => ability.abilityId == "grow_plant_fast").Take(1).ToList();
        game.Player.LoadData(document);
        Assert.InRange(FarmSlotHelper.CalculatePlantGrowingTimeSecond(0, seed), 1, 99);

        game.Tap("farmyard/mat", $"picker/{Saves.SecondCreature}/unplace");
        Assert.Equal(100, FarmSlotHelper.CalculatePlantGrowingTimeSecond(0, seed));
        Assert.True(game.IsShown("mat/nobody"));
    }

    [Fact]
    public void A_seed_is_locked_until_its_stage_has_full_fame()
    {
        using var game = AtFarm(player => player.AddFarmSlot("1"));
        game.Player.stages.Add(new PlayerStageData { id = "2", fameLevel = 4 });
        game.Plant("1", "seed_lemon");
        Assert.True(game.Shows("fame 5 on stage 2"));
        Assert.True(game.IsShown("seed_rose/locked"));
        AlarmManager.instance.CloseAlarm();

        game.Tap("seed_lemon/info");
        Assert.True(game.Shows("a 2.00% chance") && game.Shows("02:00:00"));
        game.Tap("seeds/detail/close", "seeds/close");
        // Fame rises from 4 to the 5 that the refusal asked for, and planting has to work without
        // a reload.
        game.Player.stages[1].fameLevel = 5;
        game.Plant("1", "seed_lemon");
        Assert.Equal("seed_lemon", game.Player.farmSlotData[0].seedId);
    }

    static TestGame AtFarm(Action<PlayerData>? arrange = null)
    {
        // The unlocking comes first, so a test's own arrangement can override it.
        var game = TestGame.InGarden(player =>
        {
            (player.stages[0].fameLevel, player.tutorialFarmEnded) = (5, true);
            arrange?.Invoke(player);
        });
        Tune(game);
        game.OpenFarm();
        return game;
    }

    /// <summary>Makes the seed take 100 seconds, with a certain outcome.</summary>
    static void Tune(TestGame game, float wither = 0, float super = 0)
    {
        var seed = game.Data.allPlantSeeds.Single(seed => seed.id == Seed);
        (seed.growingTimeSecond, seed.witherProbability, seed.superProbability) = (100, wither, super);
    }
}
