/*
 * Drives the decoration shop, the placing of objects and the gardening level by tapping as a
 * player would. InShop starts from a save in which OpenShop has unlocked decorating, lets the test
 * add to it, and enters the shop. From there a test opens a decoration's details, goes on to
 * placing or preview, and ends with confirm or stop in the console or with back from a preview.
 * Results are read from the player's record and from the nodes in the garden, and the two have to
 * agree. A sitting creature is tied to its object by the placement's handlingId.
 */
namespace TeaGarden.Tests;

public class DecoratingTests
{
    const string Bench = "back_bench";

    static TestGame InShop(Action<PlayerData>? arrange = null)
    {
        var game = TestGame.InGarden(player =>
        {
            OpenShop(player);
            arrange?.Invoke(player);
        });
        game.Tap("hud/decorate");
        return game;
    }

    static void OpenShop(PlayerData player)
    {
        player.tutorialInteriorEnded = true;
        player.stages.Add(new PlayerStageData { id = "2", fameLevel = 1, sawStory = true });
    }

    static List<GardenDecoPlacement> Placed(TestGame game, string id) =>
        game.Player.gardenDecoPlacements.FindAll(placed => placed.id == id);

    /// <summary>
    /// Single throws when the creature is missing or stands in the garden twice, so each use checks
    /// that as well.
    /// </summary>
    static NMBController Creature(TestGame game, string id) => game.All<NMBController>().Single(creature => creature.Record.id == id);

    [Fact]
    public void A_bench_is_bought_refused_on_an_overlap_placed_sat_on_moved_and_still_there_after_a_restart()
    {
        // The birdhouse at -1 is in the way of the spot where the bench first appears, which is
        // why the first confirm is refused.
        using var game = InShop(player => Saves.Decorate(player, "back_birdhouse", -1));
        var gold = game.Player.gold;
        game.OpenDecoration(Bench);
        game.DoubleTap("decoDetail/buy");
        Assert.Equal(gold - game.Data.FindGardenDeco(Bench).price, game.Player.gold);

        game.Tap("decoDetail/place", "console/confirm");
        Assert.Contains("error", game.Sounds);
        Assert.Empty(Placed(game, Bench));
        // Has to be read before the drag, which changes the tint. Only the balance of the channels
        // is checked: more red than green while the bench overlaps, more green than red once it
        // stands free at 3.
        var refusedTint = game.Find($"garden/{Bench}").Tint;
        game.DragDecorationTo(3);
        Assert.True(refusedTint.R > refusedTint.G && game.Find($"garden/{Bench}").Tint is var tint && tint.G > tint.R);
        game.Tap("console/confirm", "decoShop/close");
        Assert.Equal(Color.White, game.Find($"garden/{Bench}").Tint);

        game.CarryTo(Saves.Starter, Bench);
        // The creature's record names the handlingId of this one placement and not the
        // decoration's id, which several placements could share.
        var handlingId = Assert.Single(Placed(game, Bench)).handlingId;
        Assert.Equal(handlingId, game.Player.playerNMBs[0].interactingGardenDecoHandlingId);

        game.PanTo(3);
        game.Tap("hud/decorate", "arrange", $"garden/{Bench}", "console/flip");
        game.DragDecorationTo(5);
        game.Tap("console/confirm");
        var seat = Creature(game, Saves.Starter).Position;
        // The bench stands flipped at x 5, and its seat lies 1.12 to the right of that. The
        // creature was never carried again, so reaching this spot shows that it moved along with
        // the bench.
        Assert.Equal(6.12, seat.X, 0.02);

        game.Restart();
        Assert.True(Assert.Single(Placed(game, Bench)) is { flipHorizontal: true, x: > 4.98f and < 5.02f });
        Assert.Equal(0, Vector2.Distance(seat, Creature(game, Saves.Starter).Position), 0.001);
        // The flag belongs to the class and not to a game, so a value left over from arranging
        // could outlive the restart.
        Assert.False(GardenDecoEditHelper.editMode);
    }

    [Fact]
    public void Putting_an_object_away_stands_its_sitters_up_and_keeps_it_owned()
    {
        using var game = InShop(player =>
        {
            // Decorate seats one creature; the second is tied to the same pool by hand. Both
            // fields are needed, the flag that it uses an object and the handlingId of which one.
            var pool = Saves.Decorate(player, "front_pool", 0, seated: Saves.Starter);
            (player.playerNMBs[1].isUsingObject, player.playerNMBs[1].interactingGardenDecoHandlingId) = (true, pool.handlingId);
        });
        Assert.True(game.IsShown("front_pool/part"));
        game.Tap("arrange", "garden/front_pool", "console/stop");
        Assert.False(game.IsShown("garden/front_pool"));
        Assert.All(game.Player.playerNMBs, creature => Assert.False(creature.isUsingObject));
        // Stopping while an object already placed is being arranged puts it away: the placement
        // goes, the ownership stays.
        Assert.True(game.Player.FindGardenDeco("front_pool") is { ownCount: 1, placedCount: 0 });
    }

    [Fact]
    public void Holding_an_object_at_the_edge_pans_the_garden_and_giving_up_leaves_nothing()
    {
        using var game = InShop(player => player.AddGardenDeco(DataBase.instance.FindGardenDeco(Bench)));
        game.OpenDecoration(Bench);
        game.Tap("decoDetail/place");
        var grip = game.Aim(game.Find("garden/handle"));
        game.Press(grip);
        // The finger rests at X 1060 for the whole second, so the camera can reach its limit only
        // through the panning that an object held at the edge sets off. The bench has to travel
        // along, to between 8 and 9.
        game.MoveTo(grip with { X = 1060 });
        game.Wait(1);
        game.Release();
        Assert.Equal(BgMovement.bgMaxX, game.App.Camera.Position.X);
        Assert.InRange(game.Find($"garden/{Bench}").X, 8, 9);
        // The bench was never confirmed, so stopping must remove both its node and its placement.
        game.Tap("console/stop");
        Assert.Empty(game.All<ObjectManager>());
        Assert.Empty(Placed(game, Bench));
    }

    [Fact]
    public void A_reload_in_the_middle_of_placing_returns_to_a_garden_of_the_new_records()
    {
        using var game = InShop(player => Saves.Decorate(player, Bench, 0, seated: Saves.Starter));
        game.Tap("arrange", $"garden/{Bench}");
        var saves = RootStore.instance.playerDataStoreService;
        // Loading the save again replaces the player's records while the arranging console is
        // open. The single step after it gives the garden one frame to rebuild itself.
        game.Player.LoadData(game.Await(saves.GetById(game.Player.currentUserId ?? "", game.Data.localStorageSavePrivateKey)));
        game.Step();
        Assert.True(game.CanTap("hud/decorate") && !GardenDecoEditHelper.editMode);
        Assert.Equal(game.Player.playerNMBs, game.All<NMBController>().Select(creature => creature.Record));
        // One object is left and the sitter points at that very instance, so neither an object
        // from before the load nor a link to it has survived.
        Assert.Same(Assert.Single(game.All<ObjectManager>()), Creature(game, Saves.Starter).objectManager);
    }

    [Fact]
    public void A_preview_changes_nothing_and_a_new_wall_replaces_the_old()
    {
        using var game = InShop(player => player.AddGardenDeco(DataBase.instance.FindGardenDeco("wall_sea")));
        // Looks at the wall afresh on each call, so the same question can be asked during and
        // after a preview.
        Picture? Wall() => ((Image)game.Garden.scenery.wallGradenDecoPlacingInterface.Children[0]).Sprite;
        game.OpenDecoration("wall_sea");
        game.Tap("decoDetail/place");
        // A wall needs no confirming in the console: tapping place hangs it at once and takes the
        // placement of the old one away.
        Assert.Empty(Placed(game, "wall_bushGarden"));

        game.OpenDecoration("wall_night");
        game.Tap("decoDetail/preview");
        // Comparing by reference works because loading the same path again yields the same sprite
        // object.
        Assert.Same(Sprites.Load("deco/wall_night"), Wall());
        game.Tap("preview/back");
        Assert.Same(Sprites.Load("deco/wall_sea"), Wall());

        game.OpenDecoration("front_pool");
        game.Tap("decoDetail/preview", "preview/back");
        Assert.Empty(game.All<ObjectManager>());
    }

    [Fact]
    public void The_list_puts_owned_things_first_and_a_full_row_takes_no_more()
    {
        using var game = InShop(player => Saves.Decorate(player, "trunk_001", 5));
        Assert.Equal("trunk_001", game.All<GardenSlot>().First().Name);
        game.Log.Allow("maximumObjectCountOfBackTab");
        // Without its limit the back row counts as full, so even a preview of the bench is refused
        // and the trunk remains the only object.
        game.SetProperty("maximumObjectCountOfBackTab", null);
        game.OpenDecoration(Bench);
        game.Tap("decoDetail/preview");
        Assert.True(game.Shows(I18n.Format("There are too much items in the garden!")));
        Assert.Single(game.All<ObjectManager>());
    }

    [Fact]
    public void A_decoration_without_a_template_opens_no_console()
    {
        using var game = InShop(player => player.AddGardenDeco(DataBase.instance.FindGardenDeco(Bench)));
        game.Log.Allow("Can not find template");
        // The path is changed in the loaded catalogue, so the bench can still be opened and the
        // failure comes only when place or preview needs the template.
        game.Data.FindGardenDeco(Bench).objectTemplatePath = "deco/lost";
        foreach (var button in new[] { "place", "preview" })
        {
            game.OpenDecoration(Bench);
            game.Tap($"decoDetail/{button}");
            Assert.Empty(game.All<DecoBar>());
        }
    }

    [Fact]
    public void Every_object_has_a_template_whose_seats_match_the_catalogue()
    {
        using var game = TestGame.AtTitle();
        // Walls and other categories are left out, as only front and back objects are held to
        // having a template here.
        foreach (var deco in game.Data.allGardenDecos.Where(deco => deco.category is GardenDecoCategory.front or GardenDecoCategory.back))
        {
            var template = Assert.IsType<ObjectTemplate>(deco.objectTemplate);
            // A decoration is interactable exactly when its template has seats, and both must
            // carry the same id.
            Assert.Equal((deco.id, deco.interactable), (template.id, template.seats.Count > 0));
            var item = new ObjectManager(template, GardenDecoPlacement.Create(deco.id), 0);
            // A seat names the animation the creature plays on it; a duration of 0 would mean the
            // creature has no such animation to show.
            Assert.All(item.spaces, space => Assert.True(new Figure("creature").Duration(space.animation) > 0));
        }
    }

    [Fact]
    public void A_gardening_level_gives_a_point_to_spend_and_candy_gives_it_back()
    {
        using var game = InShop(player => (player.gold, player.dia) = (5000, 130));
        game.OpenDecoration("back_swing");
        game.Tap("decoDetail/buy", "decoDetail/close");
        Assert.True(game.IsShown("gardening/dot"));

        game.Tap("gardening");
        var level = game.Player.gardeningStats.CalculateLevel();
        // Taps once more than there are points. With a level of 2 it taps three times, and the
        // third must change nothing.
        for (var taps = 0; taps <= level; taps++)
            game.Tap("gardeningStats/sweet/plus");
        Assert.Equal(level, game.Player.gardeningStats.sweetTastePreference);

        game.Tap("gardeningStats/reset");
        game.Tap(AlarmManager.instance.confirmBtn);
        // The reset costs 100 of the 130 dia and makes the points of the whole level available
        // again.
        Assert.Equal((level, 30), (game.Player.gardeningStats.CalculateAvailableStats(), game.Player.dia));
    }

    // A letter, a reward or a chest brings a decoration while the shop is shut, here in an earlier run of the game.
    [Fact]
    public void A_gardening_level_gained_outside_the_shop_is_celebrated_at_the_first_look_and_only_then()
    {
        using var game = TestGame.InGarden(OpenShop);
        var level = game.Player.gardeningStats.CalculateLevel();
        // Adding swings until the level rises spares the test from knowing how much each one
        // contributes.
        while (game.Player.gardeningStats.CalculateLevel() == level)
            game.Player.AddGardenDeco(game.Data.FindGardenDeco("back_swing"));
        game.Restart();

        game.Tap("hud/decorate");
        Assert.True(game.Shows("Gardening level up!") && game.IsShown("gardening/dot"));
        Assert.Contains("twinkle", game.Sounds);
        game.Tap("gardening");
        Assert.False(game.IsShown("gardening/dot"));

        game.Tap("gardeningStats/close", "decoShop/close");
        // The first celebration needs time to leave the screen, and its sound is cleared from the
        // list; otherwise the last assertion would find traces of it.
        game.Wait(3);
        game.Sounds.Clear();
        game.Tap("hud/decorate");
        Assert.False(game.Shows("Gardening level up!") || game.IsShown("gardening/dot") || game.Sounds.Contains("twinkle"));
    }
}
