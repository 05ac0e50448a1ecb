/*
 * Plays the garden itself: panning, which creatures stand in it, the teabags on the ground and,
 * above all, what time spent away does to the save. A test is away either by restarting with a
 * time span or by moving the clock and then calling NotifyFocus(true). Either way hunger and
 * teabags are settled into the record at once; the away panel only reports the sum and offers to
 * double it. Several tests strip playerNMBs[1], the creature whose teabags they count, of its
 * abilities, so that the count follows from the time and the drop frequency alone.
 */
namespace TeaGarden.Tests;

public class GardenTests
{
    const string Third = "Fruit_strawberry";

    /// <summary>
    /// The query runs anew at each use and keeps the order of the scene, which the comparisons with
    /// a list rely on.
    /// </summary>
    static IEnumerable<string> Residents(TestGame game) => game.All<NMBController>().Select(creature => creature.Record.id);

    /// <summary>
    /// A teabag that was never collected has no entry, which counts as 0.
    /// </summary>
    static int Teabags(TestGame game, string id) => game.Player.FindTeabag(id)?.count ?? 0;

    [Fact]
    public void The_garden_follows_the_finger_until_it_ends()
    {
        using var game = TestGame.InGarden();
        game.Drag(new Vector2(800, 420), new Vector2(500, 500));
        // A drag of 300 to the left moves the camera 3 to the right, and the upward part is
        // ignored. The second drag asks for 5 more and must end exactly at the limit.
        Assert.Equal(3, game.App.Camera.Position.X, 0.01);
        game.Drag(new Vector2(800, 420), new Vector2(300, 420));
        Assert.Equal(new Vector2(BgMovement.bgMaxX, 0), game.App.Camera.Position);
    }

    [Fact]
    public void The_garden_opens_with_a_creature_in_view()
    {
        // The creatures' places depend on the seed, so a single one could pass by luck.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var game = TestGame.InGarden(seed: seed);
            Assert.Contains(game.All<NMBController>(), creature => Math.Abs(creature.X) < 5);
        }
    }

    [Fact]
    public void Creatures_go_in_and_out_under_the_limit_which_candy_raises()
    {
        using var game = TestGame.InGarden(player =>
        {
            player.AddOrFeedNmb(Third);
            (player.nmbGardenMaxCount, player.dia) = (2, 7);
        });
        // The cost is looked up by the present limit. Going from 2 to 3 costs 5 and leaves 2 of
        // the 7 dia; going on from 3 would cost 9, which the later attempt cannot pay.
        game.Data.gardenNmbIncreaseCost = [0, 0, 5, 9];
        game.Tap("hud/mossock", $"picker/{Third}/new");
        Assert.True(game.IsShown("notes") && game.Shows(game.Player.FindNmb(Third)!.nameI18n));
        game.Tap("notes/close");
        game.PickCreature(Third);
        Assert.True(game.Shows(I18n.Format("Garden nmb full")));
        Assert.DoesNotContain(Third, Residents(game));

        game.Tap("picker/plus");
        game.DoubleTap("room/buy");
        // A second purchase from the double tap would show here as a limit of 4 or a lower dia.
        Assert.Equal((3, 2), (game.Player.nmbGardenMaxCount, game.Player.dia));
        game.PickCreature(Third);
        game.Tap($"picker/{Saves.Starter}/unplace");
        Assert.True(game.Shows("2/3"));
        Assert.Equal([Saves.SecondCreature, Third], Residents(game));

        // The picker is opened a second time because the new mark, once its creature has been
        // looked at, must not come back.
        game.Tap("picker/plus", "room/buy", "room/close", "picker/close", "hud/mossock");
        Assert.Equal(3, game.Player.nmbGardenMaxCount);
        Assert.False(game.IsShown($"picker/{Third}/new"));
        game.Restart();
        Assert.Equal([Saves.SecondCreature, Third], Residents(game));
    }

    [Fact]
    public void The_panel_reaches_every_creature_and_leaves_the_farmer_alone()
    {
        using var game = TestGame.InGarden(player =>
        {
            // The last creature in the record is the hardest for the panel to reach, and the one
            // before it is made the farmer. At a limit of 12 the room panel has nothing more to
            // sell.
            Saves.Late(player);
            (player.farmPlacedNimbit, player.nmbGardenMaxCount) = (player.playerNMBs[^2].id, 12);
        });
        game.Tap("hud/mossock");
        game.PickCreature(game.Player.playerNMBs[^1].id);
        Assert.True(game.Player.playerNMBs[^1].isPlaced);
        Assert.True(game.IsShown($"picker/{game.Player.farmPlacedNimbit}/farmTag"));
        Assert.False(game.IsShown($"picker/{game.Player.farmPlacedNimbit}/place"));
        game.Tap($"picker/{game.Player.farmPlacedNimbit}/stats");
        // Other panels have a node called close too, so this one is searched for inside the stats
        // window.
        game.Tap(game.Garden.statUIManager.SelfAndDescendants().First(node => node.Name == "close"));
        game.Tap("picker/plus");
        Assert.False(game.IsShown("room/buy"));
    }

    [Fact]
    public void A_teabag_lies_through_a_restart_and_is_collected_once()
    {
        using var game = TestGame.InGarden();
        var dropped = game.Data.FindTeabag(Saves.SecondCreature);
        (dropped.count, dropped.x, dropped.y) = (2, 1, -5.5f);
        game.Garden.gardenPanelManager.PlaceTeabag(dropped);
        game.Restart();
        game.DoubleTap("teabags/teabag");
        Assert.Equal(2, Teabags(game, Saves.SecondCreature));
        Assert.Empty(game.Player.gardenItems);
        // The quest counts pick-ups and not teabags: one pile of 2 advances it by 1, and the
        // second tap by nothing.
        Assert.Equal(1, game.Player.FindSubQuest("teabagGet")?.currentCount);
    }

    [Fact]
    public void Ten_hours_away_make_creatures_hungry_and_teabags_that_survive_closing_the_game_on_the_panel()
    {
        using var game = TestGame.InGarden();
        game.Restart(away: TimeSpan.FromHours(10));
        var most = game.Data.GetSystemProperty("maxTeabagDropWhenUserSleep", 0);
        // Ten hours are enough for both creatures to reach the cap, so the same number stands on
        // the panel twice.
        Assert.Equal(2, game.FindAll($"away/text:×{most}").Count());
        Assert.All(game.Player.playerNMBs, creature => Assert.True(creature is { fullRate: 0, cleanRate: < 100, happyRate: < 70 }));

        // The game is closed on the open panel without a tap on either button, so the teabags have
        // to be in the save already.
        game.Restart();
        Assert.False(game.IsShown("away"));
        Assert.Equal(most, Teabags(game, Saves.SecondCreature));
    }

    /// <summary>
    /// Three drop intervals make 3 teabags, and doubling makes 6. With a pass the panel offers no
    /// plain receive, and double pays without an advertisement.
    /// </summary>
    [Theory]
    [InlineData(false, "away/receive", 3)]
    [InlineData(false, "away/double", 6)]
    [InlineData(true, "away/double", 6)]
    public void Coming_back_to_the_window_pays_the_time_away_once(bool isAdFree, string button, int expected)
    {
        using var game = TestGame.InGarden(player =>
        {
            player.playerNMBs[1].abilities.Clear();
            if (isAdFree)
                player.removeAdvertisementUntilDateTimeOffset = TestApp.Epoch.AddYears(1);
        });
        game.Clock.Advance(TimeSpan.FromSeconds(3 * game.Data.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 0)));
        game.App.NotifyFocus(true);
        Assert.Equal(!isAdFree, game.IsShown("away/receive"));
        game.Tap(button);
        if (!isAdFree && button == "away/double")
            game.WatchAd();
        // No time has passed since the first return, so this one must neither open the panel nor
        // pay again.
        game.App.NotifyFocus(true);
        Assert.False(game.IsShown("away"));
        Assert.Equal(expected, Teabags(game, Saves.SecondCreature));
    }

    // Seed 1875232133 once stopped here: a pass to play without ads ran out while the panel was open, and left it with no way out but an
    // ad. The panel offers what the player has at the moment of the tap, whichever way the pass changed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_follows_a_pass_without_ads_that_ends_or_begins_while_it_is_open(bool wasAdFree)
    {
        // Read from DataBase.instance because the arranging callback needs it while game is still
        // being made.
        static TimeSpan Away() => TimeSpan.FromSeconds(3 * DataBase.instance.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 0));
        using var game = TestGame.InGarden(player =>
        {
            player.playerNMBs[1].abilities.Clear();
            // The pass outlasts the return by one minute, so the panel opens with it in force and
            // the wait of 90 seconds runs past its end.
            if (wasAdFree)
                player.removeAdvertisementUntilDateTimeOffset = TestApp.Epoch + Away() + TimeSpan.FromMinutes(1);
        });
        game.Clock.Advance(Away());
        game.App.NotifyFocus(true);
        Assert.Equal(!wasAdFree, game.IsShown("away/receive"));

        if (wasAdFree)
            game.Wait(90);
        else
            game.Player.removeAdvertisementUntilDateTimeOffset = game.Clock.GetUtcNow().AddYears(1);
        game.Step();
        Assert.Equal(wasAdFree, game.IsShown("away/receive"));
        game.Tap(wasAdFree ? "away/receive" : "away/double");
        Assert.False(game.IsShown("away"));
        // Both cases end at twice the three intervals: one by plain receive after the pass has
        // ended, the other by double without watching an advertisement.
        Assert.Equal(6, Teabags(game, Saves.SecondCreature));
    }

    // Clicking another window leaves the game running, and its creatures live that time on their own timers. These two make no
    // teabags that restart their clocks while the game runs.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_keeps_losing_focus_charges_its_open_time_only_once(bool gardenIsFull)
    {
        // Both cases set a happiness of 9 for the second creature. The full garden also makes the
        // first one entirely happy, and there the 40 teabags already lying about are what holds
        // back new ones.
        TestGame Garden()
        {
            var game = TestGame.InGarden(player =>
            {
                player.playerNMBs[1].happyRate = 9;
                if (!gardenIsFull)
                    return;
                player.playerNMBs[0].happyRate = 100;
                player.gardenItems.AddRange(Enumerable.Range(0, 40).Select(_ => DataBase.instance.FindTeabag(Saves.Starter)));
            });
            // Seven rounds of 600 seconds are 70 minutes of play for each garden; at three frames
            // a second that is 12,600 frames apiece.
            game.FrameSeconds = 1 / 3f;
            return game;
        }
        using var steady = Garden();
        using var flicking = Garden();
        for (var rounds = 0; rounds < 7; rounds++)
        {
            steady.Wait(600);
            flicking.Wait(600);
            flicking.App.NotifyFocus(false);
            flicking.App.NotifyFocus(true);
            flicking.Step();
        }
        Assert.False(flicking.IsShown("away"));
        // The gardens differ only in the changes of focus. If a return charged the 600 seconds
        // played before it as time away, the flicking garden would have lower rates or more
        // teabags.
        Assert.Equal(Rates(steady), Rates(flicking));
        Assert.Equal(steady.Player.playerTeabags.Sum(teabag => teabag.count), flicking.Player.playerTeabags.Sum(teabag => teabag.count));

        static string Rates(TestGame game) => string.Join(" ", game.Player.playerNMBs.Select(nmb => (nmb.fullRate, nmb.cleanRate, nmb.happyRate)));
    }

    [Fact]
    public void Each_stretch_away_is_charged_once_however_often_the_window_comes_back_to_the_open_panel()
    {
        using var game = TestGame.InGarden(player => (player.playerNMBs[1].abilities, player.playerNMBs[1].fullRate) = ([], 100));
        var baby = game.Creature(Saves.SecondCreature).Record;
        game.Clock.Advance(TimeSpan.FromMinutes(121));
        game.App.NotifyFocus(true);
        // The first absence sets the measure: its hunger and teabags are what another 121 minutes
        // must cost and pay again.
        var (hunger, teabags) = (100 - baby.fullRate, Teabags(game, Saves.SecondCreature));
        Assert.True(hunger > 0 && game.IsShown("away"));

        game.Clock.Advance(TimeSpan.FromMinutes(121));
        // The first return settles the whole second stretch and the other two have no time left to
        // charge, so the totals double once and the panel shows their sum.
        for (var flicks = 0; flicks < 3; flicks++)
        {
            game.App.NotifyFocus(false);
            game.App.NotifyFocus(true);
        }
        Assert.Equal((100 - 2 * hunger, 2 * teabags), (baby.fullRate, Teabags(game, Saves.SecondCreature)));
        Assert.True(game.Shows($"×{2 * teabags}"));
    }

    [Fact]
    public void Time_away_that_makes_no_teabag_costs_as_much_as_one_return_at_the_end()
    {
        TestGame Garden()
        {
            var game = TestGame.InGarden(player => player.playerNMBs.ForEach(nmb => nmb.fullRate = 100));
            // A frequency of 0 makes no teabags for time away, so a return has nothing to pay and
            // the three rates are all there is to compare.
            game.SetProperty("teabagDropFrequencySecondWhenUserSleep", "0");
            return game;
        }
        using var once = Garden();
        using var often = Garden();
        once.Clock.Advance(TimeSpan.FromHours(4));
        once.App.NotifyFocus(true);
        // Two stretches of two hours must cost the same as one of four. The returns in between
        // cover no time, and may neither charge a stretch again nor forget it.
        for (var stretches = 0; stretches < 2; stretches++)
        {
            often.Clock.Advance(TimeSpan.FromHours(2));
            for (var flicks = 0; flicks < 3; flicks++)
            {
                often.App.NotifyFocus(false);
                often.App.NotifyFocus(true);
            }
        }
        var (onceBaby, oftenBaby) = (once.Creature(Saves.SecondCreature).Record, often.Creature(Saves.SecondCreature).Record);
        // Without this check the comparison would also pass if no time had been charged in either
        // garden.
        Assert.True(onceBaby.fullRate < 100);
        Assert.Equal((onceBaby.fullRate, onceBaby.cleanRate, onceBaby.happyRate), (oftenBaby.fullRate, oftenBaby.cleanRate, oftenBaby.happyRate));
    }

    [Fact]
    public void The_time_away_is_paid_during_a_cafe_day_but_shown_only_back_in_the_garden()
    {
        using var game = TestGame.InGarden(player => player.playerNMBs[1].abilities.Clear());
        game.OpenCafeDay("1");
        // Two absences of two intervals each add up to the 4 teabags. They are paid during the
        // day, while the panel waits.
        for (var absences = 0; absences < 2; absences++)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(2 * game.Data.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 0)));
            game.App.NotifyFocus(true);
            game.Step();
        }
        Assert.Equal((false, 4), (game.IsShown("away"), Teabags(game, Saves.SecondCreature)));

        game.CloseCafeEarly();
        game.CloseSummary();
        game.Tap(game.Garden.stageController.closeButton);
        // Back in the garden the panel shows both absences as one sum, and doubling it brings the
        // 4 to 8.
        Assert.True(game.Shows("×4"));
        game.Tap("away/double");
        game.WatchAd();
        Assert.Equal((false, 8), (game.IsShown("away"), Teabags(game, Saves.SecondCreature)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advertisement_that_fails_or_is_closed_doubles_nothing_and_leaves_the_panel_working(bool fails)
    {
        using var game = TestGame.InGarden(player => player.playerNMBs[1].abilities.Clear());
        game.Restart(away: TimeSpan.FromSeconds(3 * game.Data.GetSystemProperty("teabagDropFrequencySecondWhenUserSleep", 0)));
        // The failure has to be arranged before the tap that asks for the advertisement, while
        // skipping needs one that is already open.
        if (fails)
            game.FailAds(AdError.NoFill);
        game.Tap("away/double");
        if (!fails)
            game.SkipAd();
        // Only the failure is explained to the player; closing the advertisement oneself brings no
        // message.
        Assert.Equal(fails, game.Says(AdManager.ERROR_MESSAGE_NO_FILL));
        Assert.True(game.CanTap("away/double"));

        game.Tap("away/receive");
        Assert.False(game.IsShown("away"));
        Assert.Equal(3, Teabags(game, Saves.SecondCreature));
    }

    [Fact]
    public void What_has_left_the_catalogue_is_passed_over_with_a_warning()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("no longer in the catalogue");
        // The unknown id is put both among the owned decorations and among the placements, with a
        // creature sitting on it, and an unknown product joins the daily shop list.
        game.Player.gardenDecos.Add(new GardenDecoPossessable { id = "gone", ownCount = 1 });
        game.Player.gardenDecoPlacements.Add(new GardenDecoPlacement { id = "gone", handlingId = "seat" });
        (game.Player.playerNMBs[0].isUsingObject, game.Player.playerNMBs[0].interactingGardenDecoHandlingId) = (true, "seat");
        // Dated at the start of the test clock, so that the daily list should count as current and
        // its unknown product is not simply replaced by a new selection.
        game.Player.lastShopProductsRefreshedDateTimeOffset = TestApp.Epoch;
        game.Player.dailyLimitedShopProductIds = ["withdrawn"];
        game.Restart();
        // The id occurs twice in the save but is reported once. Its sitter has to stand up and
        // stay in the garden, and the unknown decoration adds nothing to the gardening level.
        Assert.Equal(1, game.Log.Count("The decoration gone"));
        Assert.Equal(2, Residents(game).Count());
        Assert.False(game.Player.playerNMBs[0].isUsingObject);
        Assert.Equal(1, game.Player.gardeningStats.CalculateLevel());
    }

    [Fact]
    public void The_menu_dot_goes_out_when_the_menu_opens_and_a_button_s_when_it_is_pressed()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("popupBannerVisible");
        game.SetProperty("popupBannerVisible", null);
        // One event lights the dot of the collection button and, while the menu is shut, that of
        // the menu which hides it.
        RootStore.instance.newCollectionEvent.Invoke();
        Assert.True(game.IsShown("hud/menu/dot"));
        game.Tap("hud/menu");
        game.Wait(1);
        // Opening the menu puts out only the menu's own dot; the collection's stays until its
        // button is pressed. The notice is hidden because its property is missing.
        Assert.Equal((false, true, false), (game.IsShown("hud/menu/dot"), game.IsShown("hud/collection/dot"), game.IsShown("hud/notice")));
        game.Tap("hud/collection");
        Assert.False(game.Garden.hud.redDot_collection.Active);
    }
}
