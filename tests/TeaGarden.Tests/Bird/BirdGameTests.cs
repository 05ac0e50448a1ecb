/*
 * Plays the bird mini-game from end to end and checks its score, stake, physics and popups. Flying
 * opens a garden, prepares a flight and takes off; a test then flaps, flies gates or lets the
 * creature fall, and compares FlightReport with the player's save, the sounds and the text on
 * screen. To fly again or to leave, the tests first land and then close the result card. Every
 * test builds and disposes its own game, so the only state that lives on is what Restart reads
 * back.
 */
namespace TeaGarden.Tests;

public sealed class BirdGameTests
{
    const string Spent = "5 teabags have been used.";

    [Fact]
    public void A_long_flight_is_booked_once_and_survives_a_restart()
    {
        using var game = Flying();
        // Read before the flight, because landing adds totalIntimacy to this same record.
        var exp = game.Player.FindNmb(Saves.Starter)!.exp;
        game.FlyGates(25);
        var gates = game.Flight.birdGameTrunkSpawner.Gates.ToList();
        // After 25 gates no more than three may still be on the course, so gates left behind have
        // to be cleared away.
        Assert.InRange(gates.Count, 1, 3);
        game.Land();

        var report = game.FlightReport;
        Assert.True(report is { heart: > 0, hummingBird: > 0, totalScore: > 300 });
        // Each hummingbird caught plays one "receive2", so the number of sounds must match the
        // reported catch.
        Assert.Equal(report.hummingBird, game.Sounds.Count(sound => sound == "receive2"));
        Assert.True(game.Shows(Spent) && game.Shows("New best!"));
        Assert.Equal(exp + report.totalIntimacy, game.Player.FindNmb(Saves.Starter)!.exp);
        // The last gate's position is taken right after landing; two seconds later it must be the
        // same, since the course stands still behind the result card.
        var (best, frozenAt) = (report.totalScore, gates[^1].X);
        game.Wait(2);
        Assert.Equal(frozenAt, gates[^1].X);

        game.Restart();
        // The stock was 45 and the stake is 5, so 40 remain. A flight booked twice would leave 35,
        // and one that was not saved would show 45 again after the restart.
        Assert.Equal((best, 40), (game.Player.birdGameStats.highestScore, Teabags(game)));
    }

    [Fact]
    public void A_player_who_never_taps_gets_a_free_result_and_can_fly_again_or_leave()
    {
        // A record of 1234 cannot be beaten by a flight without a tap, and its four digits show
        // that the card groups them as "1,234".
        using var game = Flying(player => player.birdGameStats.highestScore = 1234);
        var origin = game.Flight.birdGameNimbit.Position;
        game.WaitUntil(() => game.IsShown("result"), seconds: 3);
        // This flap comes while the result is already showing and must change nothing that is
        // checked below.
        game.Flap();
        game.Land();
        Assert.True(game.Shows("The teabag isn't used") && game.Shows("1,234") && !game.Shows("New best!"));
        Assert.Equal(45, Teabags(game));

        game.CloseFlightResult();
        game.TakeOff();
        // The second flight has to begin where the first did and with a single gate; anything left
        // from the first would show here.
        Assert.Equal(origin, game.Flight.birdGameNimbit.Position);
        Assert.Single(game.Flight.birdGameTrunkSpawner.Gates);
        game.Land();
        game.CloseFlightResult();
        // Leaves the ready screen and enters it again, which must also drop the creature chosen
        // before.
        game.Tap("ready/back", "bird");
        game.Wait(1);
        game.Tap("ready/start");
        Assert.True(game.Shows("choose who flies") && game.IsShown("ready/mat"));
    }

    [Fact]
    public void A_flap_answers_on_the_press_never_adds_up_and_waits_for_the_start()
    {
        using var game = TestGame.InGarden();
        game.PrepareFlight();
        game.DoubleTap("ready/start");
        game.WaitUntil(() => game.Shows("Go!"));
        var flyer = game.Flight.birdGameNimbit;
        game.Flap();
        // "Go!" is already on screen, but the flight has not begun, so a flap gives no speed yet.
        Assert.Equal(0, flyer.nimbitRigidbody.Velocity.Y);

        // The creature must be falling first, or a flap that adds to the speed would look like one
        // that sets it. Added to -3, a push of 8 would give 5, below the accepted range; a second
        // one on top of 8 would give 16, above it.
        game.WaitUntil(() => flyer.nimbitRigidbody.Velocity.Y < -3);
        // The speed is read while the finger is still down, which shows that the press counts and
        // not the release.
        game.Press(new Vector2(100, 100));
        Assert.InRange(flyer.nimbitRigidbody.Velocity.Y, 7.5f, 8.5f);
        game.Release();
        game.Flap();
        Assert.InRange(flyer.nimbitRigidbody.Velocity.Y, 7.5f, 8.5f);
    }

    [Fact]
    public void Nobody_flies_over_the_course()
    {
        using var game = Flying();
        // Flapping ten times a second climbs as high as the game allows; the loop ends early once
        // a crash takes control away.
        for (var flaps = 0; flaps < 60 && game.Flight.birdGameNimbit.isMovable; flaps++)
        {
            game.Flap();
            game.Wait(0.1f);
            Assert.True(game.Flight.birdGameNimbit.Y < Screen.Height / 2);
        }
        Assert.True(game.IsShown("result"));
        // The climb ends in a crash before any gate is passed, with the second gate already on the
        // course.
        Assert.Equal((0, 2), (game.FlightReport.passedTrunk, game.FlightReport.appearedTrunk));
    }

    [Fact]
    public void The_steepest_climbs_and_dives_can_be_flown_at_every_level()
    {
        using var game = Flying();
        var spawner = game.Flight.birdGameTrunkSpawner;
        float[] extremes = [spawner.randomYStart, spawner.randomYEnd];
        for (var gate = 1; gate <= 40; gate++)
        {
            // Equal start and end leave the random height no choice. Odd gates take randomYEnd and
            // even ones randomYStart, so each gate lies at the far end of the range from the one
            // before.
            spawner.randomYStart = spawner.randomYEnd = extremes[gate % 2];
            game.FlyGates(gate);
            // Gates already on the course must take on a new speed too, or the distances between
            // them would change in mid-flight.
            Assert.All(spawner.Gates, it => Assert.Equal(game.FlightReport.trunkSpeed, it.birdGameObjectMover.xMovesIn1Second));
        }
    }

    [Fact]
    public void The_course_moves_as_far_in_every_frame_although_steps_and_frames_differ()
    {
        using var game = Flying();
        game.Step(3);
        var gate = game.Flight.birdGameTrunkSpawner.Gates.First();
        // A gate and a bush are moved by different code, so both are measured.
        Node[] movers = [gate, game.All<BirdGameBushMover>().Last()];
        for (var frame = 0; frame < 20; frame++)
        {
            var before = Array.ConvertAll(movers, mover => mover.ScreenBounds.Center.X);
            game.Step();
            // The course runs to the left, so the old position minus the new one is the distance
            // covered. It must be speed times frame time in each single frame, not just on
            // average.
            Assert.All(movers, (mover, i) =>
                Assert.Equal(game.FlightReport.trunkSpeed * game.FrameSeconds, before[i] - mover.ScreenBounds.Center.X, 0.05f));
        }
    }

    [Fact]
    public void Two_obstacles_in_one_step_end_the_flight_once()
    {
        using var game = Flying();
        game.FlyGates(2);
        // A second obstacle body in the same place makes the creature touch two in one physics
        // step.
        game.Find("flight/thicket").Add(new RigidBody(tag: BirdTags.Obstacle));
        // With the gates gone, the fall can only end in the thicket.
        game.Flight.birdGameTrunkSpawner.Clean();
        game.Land();
        // One ending takes 5 of the 45 teabags; a second would leave 35 and play "gain" twice.
        Assert.Equal(40, Teabags(game));
        Assert.Single(game.Sounds, "gain");
    }

    [Fact]
    public void Time_the_game_spends_minimised_or_asleep_in_mid_flight_scores_nothing()
    {
        using var game = Flying();
        game.FlyGates(1);
        var flown = ShownScore(game);

        // Focus goes first and comes back last, with an hour of clock time passing while the game
        // is paused.
        game.App.NotifyFocus(false);
        game.App.NotifyPause(true);
        game.MoveClock(TimeSpan.FromHours(1));
        game.App.NotifyPause(false);
        game.App.NotifyFocus(true);
        // A machine woken from sleep delivers one frame that lasted ten minutes.
        game.MoveClock(TimeSpan.FromMinutes(10));
        game.App.Step(600);
        game.Step();
        // Five points allow for the frames really flown; an hour or ten minutes counted as flight
        // would go far beyond that.
        Assert.InRange(ShownScore(game), flown, flown + 5);

        game.Land();
        Assert.InRange(game.FlightReport.totalScore, flown, flown + 100);
    }

    /// <summary>
    /// With 5 held the stake can just be paid and nothing remains. With 4 it cannot, so none are
    /// taken and the card must not claim otherwise.
    /// </summary>
    [Theory]
    [InlineData(5, Spent, 0)]
    [InlineData(4, "none were used", 4)]
    public void The_stake_is_called_used_only_when_it_was_taken_and_must_then_be_chosen_anew(int held, string message, int left)
    {
        using var game = Flying();
        game.FlyGates(2);
        // The stock is changed in mid-flight, after the check made at the start, so landing has to
        // look at it again.
        game.Player.FindTeabag(Saves.Starter)!.count = held;
        game.Land();
        Assert.True(game.Shows(message));
        Assert.Equal(left, Teabags(game));

        game.CloseFlightResult();
        game.Tap("ready/start");
        // Both cases leave fewer than 5 teabags, so the old choice can no longer cover a stake.
        Assert.True(game.Shows("Select 5 teabags") && game.IsShown("ready/stake"));
    }

    [Fact]
    public void A_player_flapping_ten_times_a_second_into_a_crash_still_sees_the_result_card()
    {
        using var game = Flying();
        var result = game.Garden.birdGameManager.birdGameResultView;
        var (shownFrames, frame) = (0, 0);
        // Ends when the card has been seen and is gone again, or after 3600 frames if that never
        // happens.
        for (; frame < 60 * 60 && !(shownFrames > 0 && !result.IsActive); frame++)
        {
            // One flap every sixth frame makes ten a second at sixty frames; a flap counts as a
            // frame here, like a step.
            if (frame % 6 == 0)
                game.Flap();
            else
                game.Step();
            // A card can be active while it is still fully transparent, so only frames with some
            // opacity count as seen.
            if (result.IsActive && Opacity(game.Find("result/score")) > 0)
                shownFrames++;
        }
        Assert.False(result.IsActive);
        // The card must ignore the flaps for at least 1.5 seconds, then let one of them close it
        // within 2.
        Assert.InRange(MathF.Round(shownFrames * game.FrameSeconds, 2), 1.5f, 2);
    }

    /// <summary>
    /// Multiplies the alpha of the node with that of all its parents, so a card inside an invisible
    /// parent counts as invisible; above the root the factor is 1.
    /// </summary>
    static float Opacity(Node? node) => node == null ? 1 : node.Alpha * Opacity(node.Parent);

    [Fact]
    public void The_daily_popups_are_held_back_until_the_player_leaves()
    {
        using var game = Flying();
        Assert.False(DailyLoginMonitoringManager.monitoringAlive || PopupBannerMonitoringManager.monitoringAlive);
        game.Land();
        game.CloseFlightResult();
        game.Tap("ready/back");
        Assert.True(DailyLoginMonitoringManager.monitoringAlive && PopupBannerMonitoringManager.monitoringAlive);
    }

    [Fact]
    public void The_farmer_may_fly_and_its_farm_tag_leaves_the_button_to_choose_it_readable()
    {
        using var game = TestGame.InGarden(player =>
        {
            Saves.Late(player);
            // The farmer must be an owned creature, so the second to last of the late save is
            // placed on the farm, which gives it the tag in the picker.
            player.farmPlacedNimbit = player.playerNMBs[^2].id;
        });
        var farmer = game.Player.farmPlacedNimbit ?? throw new InvalidOperationException("The late save has no farmer.");
        game.Tap("bird");
        game.WaitUntil(() => game.IsShown("ready/mat"));
        game.Tap("ready/mat");
        var (tag, choose) = (game.Find($"picker/{farmer}/farmTag"), game.Find($"picker/{farmer}/place"));
        Assert.False(tag.ScreenBounds.Overlaps(choose.ScreenBounds));
        game.PickCreature(farmer);
        Assert.True(game.IsShown("ready/start"));
    }

    static TestGame Flying(Action<PlayerData>? arrange = null)
    {
        var game = TestGame.InGarden(arrange);
        game.PrepareFlight();
        game.TakeOff();
        return game;
    }

    /// <summary>
    /// long.Parse accepts no group separators, so this works while the flight score is shown as
    /// plain digits.
    /// </summary>
    static long ShownScore(TestGame game) => long.Parse(((Label)game.Find("flight/score")).Text);

    /// <summary>
    /// A stack that is no longer in the save counts as 0, so a stock used to the last teabag can be
    /// compared as well.
    /// </summary>
    static int Teabags(TestGame game) => game.Player.FindTeabag(Saves.Starter)?.count ?? 0;
}
