/*
 * Plays the first tutorial the way a new guest would and checks that mistakes, haste, restarts and
 * server changes cannot strand the player. NewPlayer starts the lesson, PlayUntilHint follows the
 * hints up to a named one, and the test then does something the hint did not ask for. Game.Cue is
 * the hint now showing, with its name, target and destination, and the tests judge by it whether
 * the lesson has caught up. Many end by playing on to the finish and calling AssertFinished, which
 * describes the one state a completed lesson may leave.
 */
using Temperature = TeaGarden.Game.WaterJar.Temperature;

namespace TeaGarden.Tests;

public class FirstTutorialTests
{
    static TestGame NewPlayer(int seed = 1) => TestGame.AtTitle(seed).BeginAsNewGuest();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_new_guest_is_led_to_a_garden_of_two_with_every_button_open(bool skip, int seed)
    {
        using var game = NewPlayer(seed);
        game.PlayTutorial(skip);

        AssertFinished(game);
        Assert.Contains("tutorialNmbEnded", game.AccountEvents());
        // The run ends without an orderly quit, so the finished lesson must already have been
        // saved. FollowLesson after the new launch must then find nothing left to teach.
        game.Kill();
        game.Launch().EnterGarden();
        game.FollowLesson();
        AssertFinished(game);
    }

    [Fact]
    public void Quitting_half_way_begins_again_with_the_starter_kit_and_nothing_else()
    {
        using var game = NewPlayer();
        game.PlayUntilHint("statXDescription");
        // Progress up to this hint has to be dropped. The lesson starts from a fresh kit, as a
        // half-taught state could lack what the early steps hand out or spend.
        game.Restart();
        game.WaitUntil(() => game.IsInStory);

        var player = game.Player;
        var first = Assert.Single(player.playerNMBs);
        // The starter begins one level and one growth stage below where AssertFinished expects it:
        // 9 and 2 here, 10 and 3 there.
        Assert.Equal(("Green_none", 9, 2, 0, 2, 1), (first.id, first.lv, first.growStage, first.exp, first.earthy, first.scent));
        // The diamonds are exactly the price of one summoning, which the lesson needs for its
        // second creature.
        Assert.Equal((500, game.Data.summonDiaCost, 10), (player.gold, player.dia, player.energy));
        Assert.Equal((50, 10), (Assert.Single(player.playerTeabags).count, Assert.Single(player.playerFoods).count));
        Assert.Equal((0, 3, 9), (Assert.Single(player.stages).fameLevel, player.gardenDecoPlacements.Count, player.playerPortraits.Count));
        Assert.Empty(player.mainQuests);
        game.PlayTutorial(skip: true);
        AssertFinished(game);
    }

    [Fact]
    public void No_mistake_at_the_counter_leaves_a_drill_that_cannot_be_finished()
    {
        using var game = NewPlayer();
        // These cafe objects are kept for the whole test, so the drills must go on using the same
        // jug, cup and customers.
        var (jug, cup, judges) = (game.Cafe.water, game.Cafe.cups[0], game.Cafe.customers);

        game.PlayUntilHint("surveArrow");
        // At the serving step a finished tea must not be lost: the bin leaves it complete, and it
        // can still be carried to a customer.
        game.Carry(cup, game.Cafe.binCollider);
        Assert.True(cup.teaCompleted);
        game.Carry(cup, judges[2]);

        game.PlayUntilHint("coldButtonFocus");
        // A jug filled to its capacity has overflowed, and pouring it must lead to the hint about
        // tipping it out. Playing on brings the same drill back from its start.
        game.FillJug(Temperature.cold, WaterJar.Capacity);
        game.Carry(jug, cup);
        Assert.Equal("jugOverflowed", game.Cue?.Name);
        game.PlayUntilHint("coldButtonFocus");
        // A cookie offered in the middle of the water drill is one more stray move that must not
        // upset what follows.
        game.Carry(game.Cafe.cookieBox, judges[1]);
        PourWrongWater(Temperature.hot);
        game.PlayUntilHint("surveArrow");
        game.Carry(cup, game.Cafe.binCollider);
        game.Carry(cup, judges[2]);
        game.PlayUntilHint("orderDescription");
        // Mistakes cost nothing: the 50 teabags of the starter kit are still there, and no cup has
        // been counted as good or best.
        Assert.Equal((50, 0), (game.Player.playerTeabags[0].count, game.Player.cafeGoodCount + game.Player.cafeBestCount));

        game.PlayUntilHint("hotFirst");
        PourWrongWater(Temperature.cold);
        game.PlayTutorial(skip: true);
        AssertFinished(game);

        void PourWrongWater(Temperature temperature)
        {
            game.FillJug(temperature);
            game.Carry(jug, cup);
            Assert.True(game.IsInStory);
            game.PlayUntilHint("binDescription");
            var standIn = game.Cafe.cupForTheBin;
            Assert.Same(standIn, game.Cue?.Target);
            // A customer who has not timed out, so that a wrongly accepted cup would show.
            var waiting = judges.Last(judge => !judge.timeOut);
            game.Tap(standIn);
            game.Carry(standIn, waiting);
            Assert.False(game.Garden.teabagSelectPanel.IsActive || waiting.timeOut);
            Assert.Equal((cup.defaultPos, true), (cup.Position, cup.haveWater));
        }
    }

    /// <summary>
    /// Each case names the drill it starts from, the water run into the jug, the hint expected next
    /// and the node it points to. The numbers are levels to fill up to, not amounts to add: in
    /// hotThenCold hot water runs up to 62, and cold water makes up the rest to goodAmount.
    /// </summary>
    [Fact]
    public void Every_wrong_jug_in_the_cold_and_warm_drills_says_which_tap_or_place_comes_next()
    {
        using var game = NewPlayer();
        var jug = game.Cafe.water;
        (Temperature tap, int upTo)[] hotThenCold = [(Temperature.hot, 62), (Temperature.cold, WaterJar.goodAmount)];
        (string Drill, (Temperature, int)[] Fill, string Hint, Node Where)[] cases =
        [
            ("coldButtonFocus", [(Temperature.cold, 80)], "jugShortCold", jug.coldWater),
            ("coldButtonFocus", [(Temperature.hot, 40)], "fillToTipOut", jug.coldWater),
            ("coldButtonFocus", [(Temperature.hot, WaterJar.goodAmount)], "jugTooWarmForCold", game.Cafe.bin),
            ("hotFirst", [(Temperature.normal, 80)], "jugShortCold", jug.coldWater),
            ("hotFirst", hotThenCold, "jugAddCold", jug.coldWater),
            ("hotFirst", [(Temperature.hot, WaterJar.goodAmount)], "jugTooHotForWarm", game.Cafe.bin),
            ("hotFirst", [(Temperature.cold, WaterJar.goodAmount)], "jugTooColdForWarm", game.Cafe.bin),
        ];
        foreach (var (drill, fill, hint, where) in cases)
        {
            // Tipping the jug out may already have brought back the drill that the next case
            // wants, so the game plays on only if another hint is showing.
            if (game.Cue?.Name != drill)
                game.PlayUntilHint(drill);
            foreach (var (temperature, amount) in fill)
                game.FillJug(temperature, amount);
            // A hint to carry something points to its destination; a hint to tap has none, and its
            // target counts instead.
            Assert.Equal((hint, where), (game.Cue?.Name, game.Cue?.Destination ?? game.Cue?.Target));
            // A jug that is still short is filled up first, as the hint fillToTipOut asks, before
            // it goes to the bin.
            if (jug.waterAmount < WaterJar.goodAmount)
                game.FillJug(Temperature.cold, WaterJar.goodAmount);
            game.Carry(jug, game.Cafe.bin);
            // An empty jug shows that the bin took the water, and lets the next case start from
            // nothing.
            Assert.Equal(0, jug.waterAmount);
        }
    }

    [Fact]
    public void A_jug_overflowing_under_a_running_tap_is_first_turned_off_in_sight_and_then_tipped_in_the_bin()
    {
        using var game = NewPlayer();
        var jug = game.Cafe.water;
        game.PlayUntilHint("hotFirst");
        // One touch leaves the tap running, and the water rises by itself until the jug is full.
        Assert.True(game.Touch(jug.hotWater));
        game.WaitUntil(() => jug.waterAmount >= WaterJar.Capacity);
        game.Wait(0.5f);
        // While the water runs the hint must be for the tap, not yet for the bin.
        Assert.Equal(("overflowTapOff", jug.hotWater), (game.Cue?.Name, game.Cue?.Target));
        var sentence = game.Find("hint/balloon").ScreenBounds;
        // The balloon must leave both taps in view, since the player has to find the one to turn
        // off.
        Assert.False(sentence.Overlaps(jug.hotWater.ScreenBounds) || sentence.Overlaps(jug.coldWater.ScreenBounds));

        Assert.True(game.Touch(jug.hotWater));
        game.Wait(0.5f);
        Assert.Equal(("jugOverflowed", game.Cafe.bin), (game.Cue?.Name, game.Cue?.Destination));
        game.Carry(jug, game.Cafe.bin);
        Assert.Equal(0, jug.waterAmount);
    }

    [Fact]
    public void A_quick_hand_on_the_opening_shelf_keeps_the_starter_out_and_the_newcomer_is_led_in()
    {
        using var game = NewPlayer();
        game.PlayUntilHint("nmbShelfDescription");
        var unplace = $"picker/{Saves.Starter}/unplace";
        // Clicks at the button's place on the screen to open the shelf at once, ahead of the next
        // hint.
        game.Click(game.Find("hud/mossock").ScreenBounds.Center);
        // The shelf covers the button that the last hint lit, and for a frame no hint guards the rest of the screen.
        for (var frame = 0; frame < 60 && game.Cue?.Name != "placeTutorial"; frame++)
        {
            game.Step();
            // Tries to take the starter out of the garden on each frame that allows it, for 60
            // frames at most or until the next hint is up.
            if (game.CanTap(unplace))
                game.Click(game.Find(unplace).ScreenBounds.Center);
        }
        // The starter must still be in its place, since the lesson goes on with it.
        Assert.True(game.Player.FindNmb(Saves.Starter)!.isPlaced);
        game.PlayUntil(() => game.Player.tutorialNmbEnded, skip: true);
        Assert.All(game.Player.playerNMBs, creature => Assert.True(creature.isPlaced));
    }

    // Random play once shut the shelf while it opened unguarded, then chose the newcomer as the cafe's manager on it instead.
    [Fact]
    public void A_newcomer_chosen_on_another_features_shelf_leaves_the_lesson_leading_back_to_the_gardens_own()
    {
        using var game = NewPlayer();
        game.PlayUntilHint("placeTutorial");
        var (garden, shelf) = (game.Garden.gardenPanelManager, game.Garden.gardenPanelManager.NimbitSelectPanel);
        // Shuts the garden's shelf and opens the same one for the cafe, where the place button
        // chooses a manager instead of putting a creature in the garden.
        garden.CloseNimbitPanelWithMainButtonActive();
        game.Garden.teabagSelectPanel.nmbManager.OnNimbitInventoryOpen();
        var newcomer = shelf.slots.First(slot => slot.btn_place.IsActive && slot.nmb?.id != Saves.Starter);
        var record = newcomer.nmb!;
        game.Tap(newcomer.btn_place);
        // The tap did what the cafe's shelf is for, so the lesson's own step is still undone.
        Assert.Equal(record.id, game.Player.cafePlacedNimbit);
        Assert.False(record.isPlaced);

        game.Step(3);
        // The lesson has to go back to the hint for opening the shelf, as the one it was pointing
        // into now serves the cafe.
        Assert.Equal("nmbShelfDescription", game.Cue?.Name);
        game.PlayUntil(() => game.Player.tutorialNmbEnded, skip: true);
        Assert.All(game.Player.playerNMBs, creature => Assert.True(creature.isPlaced));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Stray_taps_and_drags_lead_nowhere_that_the_hints_do_not_lead_out_of(int seed)
    {
        using var game = NewPlayer(seed);
        // A fixed seed makes the stray moves the same on each run, so a failure can be repeated.
        var random = new Random(seed);
        game.PlayUntil(() =>
        {
            // Next(1) can only give 0, so while a hint asks for a gesture each pass makes one drag
            // and one click. While there is only something to watch, or no hint, each has a chance
            // of 1 in 20.
            if (random.Next(game.Cue is { Gesture: not Gesture.Watch } ? 1 : 20) == 0)
                game.Drag(Anywhere(), Anywhere(), seconds: 0.05f);
            if (random.Next(game.Cue is { Gesture: not Gesture.Watch } ? 1 : 20) == 0)
                game.Click(Anywhere());
            game.Step(2);
            // Stray clicks can open these windows, so the test closes them itself before the hints
            // go on.
            if (new[] { "alarm/confirm", "collection/close", "odds/close" }.FirstOrDefault(game.CanTap) is { } wayOut)
                game.Tap(wayOut);
            return game.Player.tutorialNmbEnded;
        }, skip: true);

        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
    }

    [Fact]
    public void A_burst_of_clicks_counts_as_one_step()
    {
        using var game = NewPlayer();
        game.PlayUntil(() =>
        {
            // The hint is read anew on each turn, so a row of tap hints gets one burst each.
            // Gentle hints and other gestures are left to the ordinary play.
            while (game.Cue is { Gesture: Gesture.Tap, IsGentle: false, Target: { } control })
            {
                var point = game.Aim(control);
                // Two presses in one batch and a click right after make three at the same point.
                // Only the first may move the lesson on, or a step would be skipped.
                game.Send(new InputEvent.PointerDown(point), new InputEvent.PointerUp(point),
                    new InputEvent.PointerDown(point), new InputEvent.PointerUp(point));
                game.Click(point);
                game.Wait(0.3f);
            }
            return game.Player.tutorialNmbEnded;
        }, skip: true);
        game.FollowLesson();
        AssertFinished(game);
    }

    [Fact]
    public void A_change_on_the_server_leaves_the_tutorial_alone_unless_it_ends_it()
    {
        using var game = NewPlayer();
        game.PlayUntilHint("feedArrow");
        // Makes sure that the game is up to date before the edit, so that the change reaches it as
        // news in the middle of the lesson.
        game.Synchronize();
        game.Backend.Edit(game.DocumentPath, document => document["dia"] = 555);
        game.Wait(1);
        Assert.Equal("feedArrow", game.Cue?.Name);

        game.PlayUntilHint("cafeDescription");
        game.Synchronize();
        // Only this edit ends the lesson. The game loads again, and afterwards there must be no
        // hint and no story, and the menu must be open.
        game.Backend.Edit(game.DocumentPath, document => document["tutorialNmbEnded"] = true);
        game.WaitUntil(() => game.IsLoading);
        game.WaitUntil(() => !game.IsLoading);
        game.Wait(5);
        Assert.Equal((null, false, true), (game.Cue, game.IsInStory, game.CanTap("hud/menu")));
    }

    [Fact]
    public void A_state_that_is_loaded_from_elsewhere_begins_the_tutorial_again()
    {
        using var game = NewPlayer();
        game.PlayUntilHint("feedArrow");
        // Raises the event for a replaced state directly, without changing any data. The lesson
        // must reload and still be playable to its end.
        game.Player.stateReplacedEvent.Invoke();
        game.WaitUntil(() => !game.IsLoading);
        game.PlayTutorial(skip: true);
        AssertFinished(game);
    }

    /// <summary>
    /// Describes the one accepted outcome: exactly two creatures, both placed, the starter at level
    /// 10 and stage 3, fame raised from 0 to 1, and the first quests handed out.
    /// </summary>
    static void AssertFinished(TestGame game)
    {
        var player = game.Player;
        Assert.True(player.tutorialNmbEnded);
        Assert.Equal([true, true], player.playerNMBs.Select(creature => creature.isPlaced));
        var first = player.playerNMBs.Single(creature => creature.id == Saves.Starter);
        Assert.Equal((10, 3, 1), (first.lv, first.growStage, player.stages[0].fameLevel));
        Assert.Equal(["quest_fame1_5", "quest_nmb3level"], player.mainQuests.Select(quest => quest.id));
        Assert.Equal(6, player.subQuests.Count);
        // No hint may be left over, and the game must run at normal speed again.
        Assert.Equal((null, 1f), (game.Cue, game.App.Time.Scale));
        // Farm and decoration are still locked at this point, so it is their locks that have to
        // answer a tap.
        Assert.All(["cafe", "summon", "mossock", "menu", "shop", "bird", "farm/locked", "decorate/locked"],
            button => Assert.True(game.CanTap($"hud/{button}"), button));
    }
}
