/*
 * Plays the later lessons from prepared saves and checks the hints, quests and player data they
 * leave behind. A test adds up actions on PlayerData to make its save, starts a TestGame with it,
 * and moves on by taps, PlayUntilHint and FollowLesson. GainingFame starts from the cafe's stage
 * panel, Opening from a cafe day. Cue is the hint on show, null when there is none, and Restart
 * checks what the save alone brings back.
 */
namespace TeaGarden.Tests;

public class LaterLessonTests
{
    /// <summary>Opens the stage panel on a fame level that has just been earned.</summary>
    static TestGame GainingFame(Action<PlayerData> arrange)
    {
        // Joined actions run from left to right on the same player, so AboutToGainFame has the
        // last word over the test's own arrangement.
        var game = TestGame.InGarden(arrange + Saves.AboutToGainFame);
        game.Tap("hud/cafe");
        return game;
    }

    /// <summary>
    /// Opens the cafe day named by the number of fame entries: Opening(5, 5, 2) opens "3". Both
    /// assistants are taken away after the other actions have run, so that a test can see the story
    /// bring one.
    /// </summary>
    static TestGame Opening(params int[] fame)
    {
        var game = TestGame.InGarden(Saves.Late + Saves.Fame(fame) + Saves.AboutToOpen
            + (player => player.haveAssistantNMBLeft = player.haveAssistantNMBRight = false));
        game.OpenCafeDay($"{fame.Length}");
        return game;
    }

    static IEnumerable<string> Quests(TestGame game) => game.Player.mainQuests.Select(quest => quest.id);

    [Fact]
    public void Ready_made_saves_start_with_no_hint_and_only_the_early_one_has_locks()
    {
        using var game = TestGame.InGarden();
        game.Tap("hud/farm/locked");
        Assert.True(game.Says("lockedFarm"));
        Assert.False(game.Cue != null || game.IsShown("farmyard") || game.IsShown("goalReached"));

        using var late = TestGame.InGarden(Saves.Late);
        late.Wait(1);
        Assert.False(late.Cue != null || late.IsInStory || late.IsShown("hud/locked") || late.IsShown("goalReached"));
    }

    [Fact]
    public void The_first_stage_s_last_level_leads_to_a_sown_farm_and_then_to_the_next_stage()
    {
        using var game = GainingFame(Saves.Fame(4) + Saves.Quests("quest_fame1_5"));
        game.PlayUntilHint("selectSeedFocus");
        game.Tap("seeds/close");
        game.FollowLesson();

        Assert.Equal(["quest_forest", "quest_farm"], Quests(game));
        Assert.NotNull(Assert.Single(game.Player.farmSlotData).seedId);
        Assert.Equal(Saves.SecondCreature, game.Player.farmPlacedNimbit);
        game.LeaveFarm();
        game.Tap("hud/cafe");
        game.FollowLesson();
        Assert.Equal((1, null), (game.Garden.stageController.currentStage, game.Cue));
    }

    [Fact]
    public void Teabags_made_while_a_hint_was_left_waiting_are_offered_after_the_lesson()
    {
        using var game = GainingFame(Saves.Fame(4));
        game.PlayUntilHint("farmButtonFocus");
        // The clock jumps two hours with the farm hint still waiting, and the focus notice tells
        // the game that the player is back. The teabags are looked for only once the lesson is
        // over and the farm has been left.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.App.NotifyFocus(true);
        game.FollowLesson();
        Assert.NotNull(Assert.Single(game.Player.farmSlotData).seedId);
        game.LeaveFarm();
        game.Tap("away/receive");
    }

    [Fact]
    public void The_makeover_leads_to_a_placed_decoration_and_the_next_quest()
    {
        using var game = GainingFame(Saves.Fame(5, 0) + Saves.Quests("quest_forest"));
        game.FollowLesson();

        Assert.Equal(["quest_fame2_3"], Quests(game));
        Assert.Equal(4, game.Player.gardenDecoPlacements.Count);
    }

    /// <summary>
    /// The first restart comes before the button is tapped, so the tap must bring the lesson's next
    /// hint. The second comes after it, and then the same tap brings none: using the button once is
    /// enough to count the lesson as shown.
    /// </summary>
    [Theory]
    [InlineData("farmButtonFocus", "hud/farm", "farmLockedFocus", new[] { 4 })]
    [InlineData("focusInteriorButton", "hud/decorate", "selectInteriorFocus", new[] { 5, 0 })]
    public void A_lesson_resumes_at_its_button_until_that_has_been_tapped(string quitAt, string button, string resumesAt, int[] fame)
    {
        using var game = GainingFame(Saves.Fame(fame));
        game.PlayUntilHint(quitAt);
        game.Restart();
        Assert.Equal((null, false), (game.Cue, game.IsInStory));
        game.Tap(button);
        Assert.Equal(resumesAt, game.Cue?.Name);

        game.Restart();
        game.Tap(button);
        Assert.Null(game.Cue);
    }

    [Fact]
    public void A_player_with_no_gold_can_walk_away_from_a_lesson_that_costs_some()
    {
        // With both purses at 0 the route closes the slot's price and the decoration list without
        // paying, and must still end free of hints.
        using var game = TestGame.InGarden(Saves.Fame(5, 1) + (player => player.gold = player.dia = 0));
        game.Tap("hud/farm", "slot1/locked", "buySlot/close", "farmyard/back", "hud/decorate", "list/close");
        Assert.Null(game.Cue);
        Assert.True(game.CanTap("hud/cafe"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wizard_shows_the_way_to_the_hall_once_even_after_a_restart(bool restarts)
    {
        using var game = GainingFame(Saves.Fame(5, 5, 5, 0));
        game.PlayUntilHint("cafeXDescription");
        // The restart falls between the two hints, so the way to the hall has to be found from the
        // save alone.
        if (restarts)
            game.Restart();
        game.PlayUntilHint("abilityButtonFocus");
        game.FollowLesson();
        Assert.True(game.Player.tutorialAbilityEnded);
        Assert.False(game.CanTap("hud/menu"));

        game.Restart();
        Assert.False(game.IsInStory);
    }

    [Fact]
    public void The_honey_lesson_fills_the_jar_for_the_carpenter_s_order()
    {
        using var game = Opening(5, 0);
        game.PlayUntilHint("honeyTutorial2");

        Assert.True(game.Cafe.toppings[0].count > 0);
        var carpenter = game.Cafe.customers[0];
        Assert.Equal(("carpenter", WaterJar.Temperature.cold), (carpenter.npc?.id, carpenter.wantedTemperature));
        Assert.Equal(["honey"], carpenter.wantedToppingsId);
    }

    /// <summary>
    /// Five fame entries open day 5 and six open day 6. Both show the topping hint, but the quest
    /// may come only with the rest of the lesson, hence the check before FollowLesson.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 5, 5, 0 }, false)]
    [InlineData(new[] { 5, 5, 5, 5, 5, 0 }, true)]
    public void Only_the_palace_s_new_topping_brings_the_last_quest(int[] fame, bool isGiven)
    {
        using var game = Opening(fame);
        game.PlayUntilHint("newToppingTutorial");
        Assert.DoesNotContain("quest_fame6_5", Quests(game));
        game.FollowLesson();
        Assert.Equal(isGiven, Quests(game).Contains("quest_fame6_5"));
    }

    [Fact]
    public void The_first_assistant_joins_at_once_and_its_training_is_pointed_out_after_the_day()
    {
        using var game = Opening(5, 5, 2);
        Assert.False(game.Player.haveAssistantNMBLeft);
        game.FollowLesson();
        Assert.True(game.Player.haveAssistantNMBLeft && game.Cafe.cafeAssistantNMBs[0].IsActive);

        game.CloseCafeEarly();
        game.CloseSummary();
        Assert.Equal("autoManageTutorial", game.Cue?.Name);
    }

    [Fact]
    public void A_scripted_order_is_for_a_tea_in_stock_and_an_unknown_command_only_closes_the_dialogue()
    {
        using var game = Opening(5, 1);
        var menu = game.Garden.teabagSelectPanel.teabagsInCafe;
        // Emptied before the story is skipped, so that the scripted order has to move on to the
        // next tea on the menu.
        menu[0].count = 0;
        game.SkipStory();
        Assert.Same(menu[1], game.Cafe.customers[0].wantedTea);

        // No event has this name, so an error is logged. The dialogue must still close, the zoom
        // end and time run at full speed again.
        game.Log.Allow("can't find event0: seed_7");
        game.Garden.storyPrinter.StartStory(1, "0_start");
        game.Garden.storyManager.ShowEvent("seed_7");
        Assert.Equal((false, false, 1f), (game.IsInStory, game.Garden.storyPrinter.zoomed, game.App.Time.Scale));
    }
}
