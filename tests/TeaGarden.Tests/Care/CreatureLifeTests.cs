/*
 * Plays a running garden through what befalls its creatures over time: roaming, hunger, dirt,
 * teabags, seats and restarts. A test starts from a save that its callback edits, acts through
 * TestGame, and reads the outcome from a creature's controller and its Record. A seat is reached
 * in two ways: SeatInBath writes the seated state into the save, while CarryToBath carries a
 * creature there in the running garden. Both need the bath that AddBath places, and the saved
 * state finds it by its handling id.
 */
namespace TeaGarden.Tests;

public sealed class CreatureLifeTests
{
    const string Baby = Saves.SecondCreature;
    const string Bath = "front_teacupBath";

    static void AddBath(PlayerData player)
    {
        player.AddGardenDeco(DataBase.instance.FindGardenDeco(Bath));
        // The handling id is what a seated creature's record refers to, so it must match the text
        // in SeatInBath.
        player.PlaceGardenDeco(new GardenDecoPlacement { id = Bath, handlingId = "the bath", y = -6.55f });
    }

    /// <summary>
    /// Expects a save that already has a second creature, the one that Baby names. Both fields are
    /// set together, as the flag alone would not say which object is in use.
    /// </summary>
    static void SeatInBath(PlayerData player)
    {
        AddBath(player);
        var baby = player.playerNMBs[1];
        (baby.isUsingObject, baby.interactingGardenDecoHandlingId) = (true, "the bath");
    }

    static void CarryToBath(TestGame game, string id)
    {
        // Creatures roam, so this one is first stopped at a fixed spot; otherwise the carry would
        // start from wherever it had walked to.
        game.Creature(id).Set(it => it.Position = new(2, -2)).StopMoving();
        game.CarryTo(id, Bath);
        game.Wait(0.5f);
    }

    [Fact]
    public void Creatures_roam_the_band_get_hungry_and_drop_teabags_unless_unhappy()
    {
        using var game = TestGame.InGarden(player => player.playerNMBs[1].happyRate = 9);
        var (cheerful, gloomy) = (game.Creature(Saves.Starter), game.Creature(Baby));
        var (start, sulkingAt) = (cheerful.Position, gloomy.Position);
        // Twenty frames to the second, so the 310 seconds below take about 6,200 frames.
        game.FrameSeconds = 0.05f;
        for (var second = 0; second < 310; second++)
        {
            // The position is checked after each second, not just at the end, so that a stray step
            // out of the band and back is noticed. The 0.2 leaves room for a slight overshoot.
            game.Wait(1);
            Assert.InRange(cheerful.X, -NMBController.xGardenLine - 0.2f, NMBController.xGardenLine + 0.2f);
            Assert.InRange(cheerful.Y, NMBController.downGardenLine - 0.2f, NMBController.upGardenLine + 0.2f);
        }
        Assert.NotEqual(start, cheerful.Position);
        // Exact equality: a creature with a happiness of 9 does not take a single step in these
        // five minutes.
        Assert.Equal(sulkingAt, gloomy.Position);
        Assert.InRange(cheerful.Record.fullRate, 65, 66);
        Assert.Equal(95, cheerful.Record.cleanRate);
        Assert.InRange(cheerful.Record.happyRate, 66, 67);
        // Compares the whole sequence, so it proves both that the starter dropped four teabags and
        // that the unhappy creature dropped none.
        Assert.Equal(Enumerable.Repeat(Saves.Starter, 4), game.Player.gardenItems.Select(teabag => teabag.id));
    }

    [Fact]
    public void A_seat_takes_one_creature_does_it_good_and_keeps_it_over_a_restart()
    {
        using var game = TestGame.InGarden(AddBath);
        // Lowers the cleanness so that the bath has something to raise; the 45 further down is
        // read after a stay in it.
        game.Creature(Baby).SetClean(-60);
        CarryToBath(game, Baby);
        Assert.Equal("bath", game.Creature(Baby).figure.CurrentAnimation(0));

        CarryToBath(game, Saves.Starter);
        Assert.True(game.Shows("Please make room for the Mossock!"));
        // The refused creature does not stay where it was let go but lands on the lower edge of
        // the roaming band.
        Assert.Equal(NMBController.downGardenLine, game.Creature(Saves.Starter).Y);

        // One teabag cycle and a few seconds more, by which time a creature on its feet would have
        // dropped a teabag. A seated one must not.
        game.Wait(game.Data.nmbTeabagCicleSec + 6);
        Assert.Equal(45, game.Creature(Baby).Record.cleanRate);
        Assert.DoesNotContain(game.Player.gardenItems, teabag => teabag.id == Baby);

        game.Restart();
        // Tapping a creature that is still seated after the restart gives a message instead of the
        // care panel, hence the null controller.
        game.Tap(game.Approach(game.Creature(Baby)));
        Assert.True(game.Shows("into something else"));
        Assert.Null(game.Garden.nimbitPanelManager.controller);
    }

    /// <summary>
    /// Here the creature is put in its seat by loading, not by a carry, so lifting it out is what
    /// has to set its hunger and teabags going.
    /// </summary>
    [Fact]
    public void A_creature_that_started_seated_lives_on_once_it_is_lifted_out()
    {
        using var game = TestGame.InGarden(SeatInBath);
        var baby = game.Creature(Baby);
        // The drop point is above the band, so the creature ends exactly on the band's upper edge.
        game.Carry(baby, new Vector2(540, 300));
        Assert.Equal((false, NMBController.upGardenLine), (baby.Record.isUsingObject, baby.Y));
        game.Wait(game.Data.nmbTeabagCicleSec + 6);
        Assert.Equal(69, baby.Record.fullRate);
        Assert.Contains(game.Player.gardenItems, teabag => teabag.id == Baby);
    }

    // The garden fills in steps behind the loading screen; a state that arrives between them, as another device's may, is summoned
    // whole, and the steps left must not summon its creatures a second time, which would find their seats already taken.
    [Fact]
    public void A_state_that_arrives_while_the_garden_fills_keeps_its_creature_in_its_seat()
    {
        // SeatInBath reads the second creature, so Saves.Early has to fill the player first.
        using var game = TestGame.AtTitle().SignInAsGuest(player => { Saves.Early(player); SeatInBath(player); });
        // Passing through text gives a copy that shares no objects with the live player, as a
        // state from elsewhere would.
        var document = JsonUtils.ToJson(game.Player.CreatePlayerDataStore());
        game.WaitUntil(() => game.IsShown("welcome/start"));
        game.Tap("welcome/start");
        game.WaitUntil(() => game.App.Scenes.Current is MainGardenScene garden && garden.scenery.frontGradenDecoPlacingInterface.Objects.Any(),
            what: "the decorations");
        // Proves that the moment is right: decorations stand, but no creature is active yet.
        // Without this check the test could pass after the garden had filled.
        Assert.DoesNotContain(game.Garden.gardenPanelManager.nmbControllers, controller => controller.Active);
        game.Player.LoadData(JsonUtils.FromJson<PlayerDataStore>(document));
        game.WaitUntil(() => !game.IsLoading);

        var baby = game.Creature(Baby);
        Assert.Equal((true, "the bath"), (baby.Record.isUsingObject, baby.Record.interactingGardenDecoHandlingId));
        Assert.Single(game.Garden.gardenPanelManager.nmbControllers, controller => controller.nmb?.id == Baby);
    }

    [Fact]
    public void A_creature_whose_seat_is_gone_starts_on_its_feet()
    {
        using var game = TestGame.InGarden(player =>
        {
            SeatInBath(player);
            // Leaves the creature's record pointing at a bath that no longer stands. The removal
            // must follow SeatInBath, which places the bath.
            player.gardenDecoPlacements.RemoveAll(placement => placement.id == Bath);
        });
        var baby = game.OpenCare(Baby);
        // Hunger running again shows that the creature is not still treated as seated.
        game.WaitUntil(() => baby.Record.fullRate == 69, seconds: 70);
    }

    // Fullness falls every 240 s here.
    [Theory]
    [InlineData(240, 70, 70)]
    [InlineData(241, 69, 70)]
    [InlineData(62 * 240 + 1, 8, 66)]
    [InlineData(1_000_000, 0, 0)]
    public void Hunger_catches_up_by_whole_periods(long elapsed, int full, int happy)
    {
        using var game = TestGame.InGarden();
        var baby = game.Creature(Baby);
        // A period has to be over before it counts: 240 s cost nothing, 241 s cost one point. 62 *
        // 240 + 1 s cost 62 points, from 70 down to 8. The last row, thousands of periods, shows
        // that both rates stop at 0.
        baby.SetFullByElapsedTimeSecond(elapsed, speedCoefficient: 4, objectCoefficient: 0);
        Assert.Equal((full, happy), (baby.Record.fullRate, baby.Record.happyRate));
    }

    [Fact]
    public void A_night_away_costs_the_rates_less_on_a_seat()
    {
        using var game = TestGame.InGarden(SeatInBath);
        game.Restart(away: TimeSpan.FromHours(10));
        var (outside, bathing) = (game.Creature(Saves.Starter), game.Creature(Baby));
        Assert.Equal((0, 0, 0), (outside.Record.fullRate, outside.Record.cleanRate, outside.Record.happyRate));
        Assert.True(outside is { isHungry: true, isDirty: true, isUnhappy: true });
        // The dirt is a slot of the figure whose alpha shows it: 1 here, and 0 on the clean
        // creature in the last test.
        Assert.Equal(1, outside.figure.GetSlotColor("dirt").A);
        Assert.Equal(100, bathing.Record.cleanRate);
    }

    [Fact]
    public void A_taste_rises_to_the_creatures_level_and_a_loss_below_nothing_takes_all_its_levels()
    {
        using var game = TestGame.InGarden(player => player.playerNMBs[1].lv = 2);
        var baby = game.OpenCare(Baby);
        baby.SetSweet(100);
        // SetSweet adds to the experience. The first level takes 10 of the 100 and the second 15;
        // the creature is at level 2, so the taste stops there and keeps the other 75.
        Assert.Equal((2, 100 - 10 - 15), (baby.Record.sweet, baby.Record.sweet_exp));
        baby.SetSweet(-75);
        // Landing exactly on 0 costs no level.
        Assert.Equal((2, 0), (baby.Record.sweet, baby.Record.sweet_exp));

        baby.SetSweet(-200);
        // Gives the open care panel time to show the new values before its meter is read.
        game.Wait(1);
        Assert.Equal((0, -200), (baby.Record.sweet, baby.Record.sweet_exp));
        var meter = game.Find("care/sweet");
        Assert.Contains(meter.SelfAndDescendants().OfType<Label>(), label => label.Text == "Lv.0");
        var gauge = meter.SelfAndDescendants().OfType<Slider>().Single();
        // An experience of -200 could push the bar out at the left of its track, so both of its
        // corners are checked.
        var (track, bar) = (gauge.ScreenBounds, gauge.Bar.ScreenBounds);
        Assert.True(track.Contains(bar.Min) && track.Contains(bar.Max), $"The bar {bar} leaves its track {track}.");

        // Works off part of the debt: -200 + 150 leaves -50, and below 0 no level comes back.
        baby.SetSweet(150);
        Assert.Equal((0, -50), (baby.Record.sweet, baby.Record.sweet_exp));
    }

    [Fact]
    public void The_next_creature_in_a_controller_inherits_nothing()
    {
        // The first creature is hungry, dirty and wants to be touched, so that there is something
        // to leave behind.
        using var game = TestGame.InGarden(player => (player.playerNMBs[0].cleanRate, player.playerNMBs[0].fullRate) = (0, 0));
        var (garden, controller) = (game.Garden.gardenPanelManager, game.Creature(Saves.Starter));
        controller.SetWantTouch(true);
        game.Player.playerNMBs.ForEach(garden.UnplaceNmb);
        // The second creature must get the very same controller; with a fresh one the checks below
        // would prove nothing.
        Assert.Same(controller, garden.PlaceNmb(game.Player.playerNMBs[1]));
        Assert.True(controller is { isHungry: false, isDirty: false, isWantTouch: false });
        Assert.Equal((0f, null, null),
            (controller.figure.GetSlotColor("dirt").A, controller.figure.GetAttachment("tail"), controller.figure.CurrentAnimation(1)));
    }
}
