/*
 * Checks the close-up care view, where a creature is touched, patted, fed, washed, talked to,
 * named and levelled up. Most tests start with Caring, which arranges the second creature's record
 * and opens its view, and use Want to bring about a wish. They act through simulated input and
 * then compare the creature's record with its state flags and the screen. Several interrupt an
 * activity by closing, leaving, signing out or reloading, after which the creature must be free
 * and its data right.
 */
namespace TeaGarden.Tests;

public sealed class CareViewTests
{
    const string Baby = Saves.SecondCreature;
    const string Snack = "food_001";

    /// <summary>
    /// The arrangement runs on the record before the garden opens. It goes by position, so the
    /// second entry of playerNMBs has to be the creature named by Baby.
    /// </summary>
    static TestGame Caring(Action<NMBData>? arrange = null)
    {
        var game = TestGame.InGarden(player => arrange?.Invoke(player.playerNMBs[1]));
        game.OpenCare(Baby);
        return game;
    }

    /// <summary>
    /// CheckNmbWants draws by the percentages set just before it. Tests pass 101 for a wish that
    /// must come, and whatever is left out is set to 0 and stays away.
    /// </summary>
    static void Want(TestGame game, int touch = 0, int pat = 0, int talk = 0)
    {
        (game.Data.touchTriggerPercent, game.Data.patTriggerPercent, game.Data.talkTriggerPercent) = (touch, pat, talk);
        game.CaredCreature.CheckNmbWants();
    }

    [Theory]
    [InlineData(NMBController.xGardenLine, NMBController.downGardenLine)]
    [InlineData(-NMBController.xGardenLine, NMBController.upGardenLine)]
    public void The_camera_frames_a_creature_in_a_corner_and_comes_back(float x, float y)
    {
        using var game = TestGame.InGarden();
        var creature = game.Creature(Saves.Starter).Set(it => it.Position = new(x, y));
        // A creature that went on wandering would leave the corner before the camera gets to it.
        creature.StopMoving();
        game.Approach(creature);
        var before = game.App.Camera.Position;
        game.OpenCare(Saves.Starter);
        var (body, tray) = (creature.nmbBtn.ScreenBounds, game.Garden.nimbitPanelManager.levelBar.ScreenBounds);
        // Screen Y grows downwards, so the body has to end above the top edge of the tray, besides
        // lying between the left and right edges.
        Assert.True(body.X >= 0 && body.Max.X <= Screen.Width && body.Max.Y < tray.Y, $"{body}");
        Assert.False(game.IsShown("hud") || game.IsShown(Baby));
        game.LeaveCare();
        Assert.Equal((before, Camera.DefaultHalfHeight), (game.App.Camera.Position, game.App.Camera.HalfHeight));
        Assert.True(game.CanTap("hud/menu") && game.IsShown(Baby));
    }

    [Fact]
    public void An_arrow_or_a_long_swipe_turns_to_the_neighbour()
    {
        using var game = Caring();
        game.Tap("care/next");
        game.Wait(0.5f);
        Assert.Equal(Saves.Starter, game.CaredCreature.Record.id);
        // A drag of 100 is too short to turn and stays with the starter, while one of 300 turns
        // back to the baby.
        foreach (var (reach, expected) in new[] { (100, Saves.Starter), (300, Baby) })
        {
            game.Drag(new Vector2(60, 700), new Vector2(60 + reach, 700));
            game.Wait(0.5f);
            Assert.Equal(expected, game.CaredCreature.Record.id);
        }
    }

    [Fact]
    public void Taps_and_pats_always_cheer_but_teach_only_while_wanted()
    {
        using var game = Caring(baby => (baby.lv, baby.happyRate) = (8, 0));
        var baby = game.CaredCreature;
        game.Tap(baby.nmbBtn);
        game.Pat(1.25f);
        // One tap cheers by 10 and the 1.25 seconds of patting by two steps of 30, which makes 70.
        // Nothing was wanted, so no experience is earned.
        Assert.Equal((0, 10 + 2 * 30), (baby.Record.exp, baby.Record.happyRate));

        Want(game, touch: 101);
        // Eleven taps pay for ten: the wish is fulfilled by the tenth, and the last one earns
        // nothing.
        for (var tap = 0; tap < 11; tap++)
            game.Tap(baby.nmbBtn);
        Assert.Equal((10 * game.Data.touchExp, false), (baby.Record.exp, baby.isWantTouch));

        // Experience is set back to 0 so that the next check counts the pats alone.
        baby.Record.exp = 0;
        Want(game, pat: 101);
        game.Pat(4);
        Assert.Equal((game.Data.nmbPatCountMax * game.Data.patExp, false), (baby.Record.exp, baby.isWantPat));
    }

    [Fact]
    public void A_snack_is_taken_only_by_a_free_creature_with_room_for_it()
    {
        using var game = Caring(baby => baby.fullRate = 64);
        var baby = game.CaredCreature.Record;
        game.Tap("care/feed");
        // This drag ends away from the creature, so the food must go back to the shelf uneaten.
        game.Drag(game.Aim(game.Find("meal/" + Snack)), new Vector2(100, 500));
        game.Offer(Snack);
        game.Offer(Snack);
        // Of the two offers one is eaten, since the creature is still busy with the first when the
        // second comes. The snack fills by 20, from 64 to 84.
        Assert.Equal((7, 84, game.Data.eatExp), (game.Player.FindFood(Snack)?.count, baby.fullRate, baby.exp));
        Assert.Equal(game.Data.FindFood(Snack).earthy, baby.earthy_exp);
        // After each pause the creature is free again. The first helping would make 104 and is
        // capped at 100; the second is refused, so the count drops just from 7 to 6.
        for (var helping = 0; helping < 2; helping++)
        {
            game.Wait(2);
            game.Offer(Snack);
        }
        Assert.Equal((6, 100), (game.Player.FindFood(Snack)?.count, baby.fullRate));
        Assert.True(game.Shows("I'm full"));
        game.Tap("meal/close", "care/feed");
        Assert.False(game.IsShown("meal/panel"));
    }

    [Fact]
    public void The_last_food_of_a_full_shelf_can_be_reached_and_runs_out()
    {
        using var game = TestGame.InGarden(player => DataBase.instance.AllFoods.ForEach(food => player.AddFood(food.id, 1)));
        // The id is noted before the meal, because the entry leaves the list when its last piece
        // is eaten.
        var last = game.Player.playerFoods[^1].id;
        game.OpenCare(Baby);
        game.Tap("care/feed");
        game.Offer(last);
        Assert.Null(game.Player.FindFood(last));
        Assert.False(game.IsShown("meal/" + last));
    }

    [Fact]
    public void A_creature_left_in_the_middle_of_a_meal_goes_back_to_wandering()
    {
        using var game = Caring();
        var baby = game.CaredCreature;
        game.Tap("care/feed");
        game.Offer(Snack);
        game.Tap("meal/close", "care/exit");
        game.Wait(3);
        Assert.Equal("idle", baby.figure.CurrentAnimation(0));
        var start = baby.Position;
        // The creature sets off in its own time, so the test waits for any change of position, for
        // up to 120 seconds.
        game.WaitUntil(() => baby.Position != start, seconds: 120);
    }

    /// <summary>
    /// The pay is a tenth of the dirt removed, in whole numbers: 100 points give 10, and the 51
    /// from 49 up to 100 give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(49, 5)]
    public void A_whole_bath_pays_by_the_dirt_removed(int cleanRate, int exp)
    {
        using var game = Caring(baby => baby.cleanRate = cleanRate);
        game.Wash();
        Assert.Equal((100, exp), (game.CaredCreature.Record.cleanRate, game.CaredCreature.Record.exp));
        game.Tap("care/wash");
        Assert.True(game.Shows("I'm clean"));
    }

    [Fact]
    public void A_bath_cut_short_keeps_what_was_scrubbed_and_pays_nothing()
    {
        using var game = Caring(baby => baby.cleanRate = 10);
        var (baby, bath) = (game.CaredCreature, game.Garden.brushHandler);
        game.Tap("care/wash");
        game.Press(game.Aim(bath.brush));
        // The brush is moved for two seconds beside the creature, which must not clean it.
        game.MoveTo(new Vector2(1000, 1800), seconds: 2);
        Assert.Equal(10, baby.Record.cleanRate);
        game.Stroke(1);
        Assert.True(bath.washSound.IsPlaying);
        game.Release();
        game.Tap("bath/close");
        // One second of strokes lifts cleanliness from 10 to somewhere between 20 and 32. That
        // stays after closing, but experience is paid for a whole bath alone.
        Assert.InRange(baby.Record.cleanRate, 20, 32);
        Assert.Equal((0, false), (baby.Record.exp, bath.washSound.IsPlaying));

        // The end of the first bath must not free the creature in the middle of the second.
        game.Tap("care/wash");
        game.Wait(4);
        Assert.True(baby.isBusy);
    }

    [Theory]
    [InlineData(1, 6, 0)]
    [InlineData(2, 0, 30)]
    public void A_talk_pays_for_the_chosen_answer(int answer, int scent, int gold)
    {
        using var game = Caring();
        var baby = game.CaredCreature;
        var talk = game.Data.allConversations[0] with { answer1Event = "scent", answer2Event = "goods" };
        // The fifty copies filed under the creature's id would pay "sour" for the first answer.
        // They far outnumber the expected talk, so a draw that included them would almost surely
        // fail the scent check.
        game.Data.allConversations = [talk, .. Enumerable.Repeat(talk with { category = Baby, answer1Event = "sour" }, 50)];
        var goldBefore = game.Player.gold;
        Want(game, talk: 101);
        game.Talk(answer);
        Assert.Equal((scent, gold, game.Data.talkExp), (baby.Record.scent_exp, game.Player.gold - goldBefore, baby.Record.exp));
        Assert.Equal((false, false, 70), (baby.isBusy, baby.isWantTalk, baby.Record.happyRate));
        Assert.NotNull(game.Player.FindSubQuest("nmbTalk"));
    }

    [Fact]
    public void A_want_bubble_answers_a_tap_as_its_creature_does()
    {
        using var game = TestGame.InGarden();
        var baby = game.Creature(Baby);
        baby.StopMoving();
        game.Approach(baby);
        (game.Data.touchTriggerPercent, game.Data.patTriggerPercent, game.Data.talkTriggerPercent) = (0, 0, 101);
        // Want works on the creature in care, and here nobody is in care yet, so the wish is drawn
        // on the baby directly.
        baby.CheckNmbWants();
        baby.ShowNmbWantsInGarden();
        game.Tap(baby.wantBubble);
        game.WaitUntil(() => game.Player.interactingNMB == baby, seconds: 2);

        game.Wait(0.5f);
        baby.ShowNmbWants();
        // In the garden a tap on the bubble led into care; here, in care, the same tap has to
        // start the talk.
        game.Tap(baby.wantBubble);
        game.WaitUntil(() => game.IsShown("talk/answer2"));
        Assert.False(baby.isWantTalk || baby.wantBubble.IsActive);
    }

    [Fact]
    public void A_talk_that_cannot_be_drawn_leaves_the_creature_free()
    {
        using var game = Caring();
        // The message is expected because the list of conversations is emptied, so it is allowed
        // in the log beforehand.
        game.Log.Allow("Cannot find matched conversation");
        game.Data.allConversations = [];
        Want(game, talk: 101);
        game.Tap(game.CaredCreature.nmbBtn);
        Assert.False(game.CaredCreature.isBusy);
        game.LeaveCare();
    }

    /// <summary>
    /// Spaces and angle brackets must be kept and shown as typed, and an empty name falls back to
    /// the default one.
    /// </summary>
    [Theory]
    [InlineData("  초코 <b>", "  초코 <b>")]
    [InlineData("", "My Mossock")]
    public void A_creature_is_named_from_its_notes(string typed, string expected)
    {
        using var game = Caring();
        game.Tap("care/stats", "notes/scent");
        Assert.True(game.Shows("0 / 10"));
        game.Tap("notes/edit");
        game.Type("naming/name", typed);
        game.Tap("naming/OK", "notes/close");
        Assert.Equal(expected, game.CaredCreature.Record.customName);
        Assert.True(game.Shows(expected));
    }

    [Fact]
    public void The_next_player_on_the_device_cares_for_a_creature_of_their_own()
    {
        // The first player leaves behind a name and an open wish, and neither may turn up on the
        // next player's creature of the same kind.
        using var game = Caring(baby => baby.customName = "Pip");
        Want(game, touch: 101);
        SceneMediator.instance.LoadSceneStart(TitleScene.SceneName);
        game.WaitUntil(() => game.CanTap("welcome/signOut"));
        game.SignOut();
        game.SignInAsGuest(Saves.Early).EnterGarden();
        var baby = game.OpenCare(Baby);
        game.Feed(Snack);
        Assert.False(game.Shows("Pip") || baby.isWantTouch);
        // The snack adds 20, so 90 means the new player's own creature started from 70.
        Assert.Equal(90, game.Player.FindNmb(Baby)?.fullRate);
    }

    [Theory]
    [InlineData("care/feed")]
    [InlineData("care/wash")]
    [InlineData("care/stats")]
    [InlineData("care/level up")]
    public void A_reload_closes_whatever_is_open_and_care_goes_on_with_the_new_record(string button)
    {
        // These values make each button usable: a dirty creature can be washed, and 25 experience
        // is enough to leave level 2.
        using var game = Caring(baby => (baby.cleanRate, baby.lv, baby.exp) = (0, 2, 25));
        // The save is taken before anything is opened, and going through JSON yields new objects,
        // so the view cannot go on with the old record unnoticed.
        var saved = JsonUtils.ToJson(game.Player.CreatePlayerDataStore());
        game.Tap(button);
        game.Player.LoadData(JsonUtils.FromJson<PlayerDataStore>(saved));
        game.Wait(5);
        Assert.True(game.CanTap("hud/menu"));
        game.OpenCare(Baby);
        game.LevelUp();
        // Looked up anew by id, because the level must have risen on the loaded record and not on
        // the one it replaced.
        Assert.Equal(3, game.Player.FindNmb(Baby)?.lv);
    }
}
