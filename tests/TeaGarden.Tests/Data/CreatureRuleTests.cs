/*
 * Checks the arithmetic of a single creature's record: abilities, teabags made while away, meals,
 * size and tastes. The expected numbers follow from the small tables in DataRig, so a change there
 * has to be worked through here. The rig must exist before a record is asked, as the records look
 * those tables up.
 */
namespace TeaGarden.Tests;

public sealed class CreatureRuleTests
{
    [Fact]
    public void Abilities_of_one_id_add_up_or_compound_and_others_do_not_count()
    {
        using var rig = new DataRig();
        var nmb = Creature(("more_gold", 0), ("unknown", 0), ("more_gold", 1));

        // Levels 0 and 1 of more_gold are worth 10 and 20 percent. Added up they make 130 of 100;
        // compounded, 1.1 * 1.2 gives 132 and 0.9 * 0.8 gives 72.
        Assert.Equal(130, nmb.BuffByAbilitiesUsingSum("more_gold", 100));
        Assert.Equal(132, nmb.BuffByAbilitiesUsingMul("more_gold", 100), 0.001);
        Assert.Equal(72, nmb.DebuffByAbilitiesUsingMul("more_gold", 100), 0.001);
        // Level 14 is worth 10 + 14 * 10 = 150 percent, and the result stops at 0 instead of
        // turning negative.
        Assert.Equal(0, Creature(("more_gold", 14)).DebuffByAbilitiesUsingMul("more_gold", 100));
        // A chance of 30 percent, so about 300 of 1,000 tries pass; the range allows for luck.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => nmb.TestBySumAbilityStats("more_gold", 0)), 250, 350);
        Assert.Equal(0, nmb.TestByEachAbilityStats("foodie", 100));
        Assert.Equal(("+10", "+20"), (nmb.abilities[0].descriptionI18n, nmb.abilities[0].nextLevelDescriptionI18n));
    }

    [Theory]
    [InlineData(3599, 0, 0)]
    [InlineData(7200, 0, 2)]
    [InlineData(7200, 3, 4)]
    [InlineData(6 * 3600, 3, 10)]
    [InlineData(400 * 24 * 3600, 0, 10)]
    public void Time_away_makes_a_teabag_an_hour_up_to_ten(int secondsAway, int richAbilities, int teabags)
    {
        using var rig = new DataRig();
        var nmb = Creature([.. Enumerable.Repeat(("tea_bag_rich", 0), richAbilities)]);
        nmb.PlaceAtGarden();
        // Timestamps are in milliseconds. The long factor matters, as 400 days would overflow an
        // int.
        nmb.lastProducingTeabagTimestamp -= secondsAway * 1000L;

        Assert.Equal(teabags, nmb.DropTeabagConsideringUserSleepTime()?.count ?? 0);
        // Under an hour nothing drops and the time goes on counting; a drop starts it again from
        // 0.
        Assert.Equal(teabags == 0 ? secondsAway : 0, nmb.CalculateElapsedTimeSecondFromLastTeabagProduced());
    }

    [Fact]
    public void A_meal_gives_five_more_of_a_taste_for_each_preference_that_passes()
    {
        using var rig = new DataRig();
        var bun = rig.Data.FindFood("bun");
        Assert.Equal(new EatingBuff { scent = 3, sweet = 1, full = 20 }, Creature().Eat(bun));

        // A chance of 101 makes the preference certain to pass, as the 101 in the tables does for
        // the abilities.
        rig.Tune("gardeningSourTastePreferenceCoefficient", "101");
        rig.Player.gardeningStats.IncreaseSourTastePreference();
        var gourmet = Creature(("sweet_taste_preference", 0), ("sweet_taste_preference", 0), ("foodie", 0));
        // Two sweet preferences give 1 + 5 + 5 = 11, and the player's own gives 5 sour to a bun
        // that has none. With foodie passing, the meal does not fill the creature.
        Assert.Equal(new EatingBuff { scent = 3, sweet = 11, sour = 5 }, gourmet.Eat(bun));
    }

    [Fact]
    public void Size_and_taste_stop_at_their_top_levels()
    {
        using var rig = new DataRig();
        var nmb = new NMBData { sizeIndex = 1, lv = 15, scent = 1, scent_exp = 5, sour = 2 };

        // Size 1.0 at index 1, plus 0.02 for ten levels and not for all fifteen.
        Assert.Equal(1.2, nmb.size, 0.001);
        // Scent has 5 of the 20 that its second level takes. Sour is past the end of the table, so
        // its bar is full.
        Assert.Equal((0.25f, 1f), (nmb.scentExpRatio, nmb.sourExpRatio));
    }

    static NMBData Creature(params (string id, int level)[] abilities) => new()
    {
        id = "mint",
        abilities = [.. abilities.Select(ability => new NMBAbilityUpdatable { abilityId = ability.id, upgradeLevel = ability.level })],
    };
}
