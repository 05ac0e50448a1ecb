/*
 * Covers the teabag panel in its three uses, as the menu before a day, as the choice for a cup and
 * as the stake for the bird, together with the mat where the café's manager is placed. The tests
 * open the panel through the garden's buttons or its OpenFrom methods, tap slots named after
 * teabag ids, and compare the panel's lists with the player's records. Those lists hold the
 * player's own teabag objects, so they must be renewed when the save is loaded again.
 */
namespace TeaGarden.Tests;

public sealed class MenuTests
{
    const string Green = Saves.Starter;
    const string Lemon = Saves.SecondCreature;

    [Fact]
    public void The_menu_offers_only_teas_whose_owned_creature_has_the_stages_taste()
    {
        using var game = TestGame.InGarden(player =>
        {
            // A taste of 1 is enough if it is the one the stage asks for, while 9 in another does
            // not help. Black_milk has teabags but no owned creature, so it must be missing too.
            player.playerNMBs[0].earthy = 1;
            player.playerNMBs[1].scent = 9;
            player.AddTeabag(DataBase.instance.FindTeabag(Lemon), 5);
            player.AddTeabag(DataBase.instance.FindTeabag("Black_milk"), 5);
        });
        game.Tap("cafe", "menu card");
        Assert.Equal([Green], Listed(game));
    }

    [Fact]
    public void The_day_can_start_only_with_a_full_menu_and_every_menu_begins_empty()
    {
        using var game = TestGame.InGarden(Saves.Late);
        var panel = game.Garden.teabagSelectPanel;
        game.ChooseMenu("2", Green);
        Assert.True(game.Shows("MENU 1/2") && !panel.startButton.Interactable);
        game.Tap($"teabags/{Lemon}");
        Assert.True(panel.startButton.Interactable);
        // A second tap on a chosen tea takes it off the menu again.
        game.Tap($"teabags/{Green}");
        Assert.False(panel.startButton.Interactable);
        Assert.Equal([Lemon], panel.teabagsInCafe.Select(teabag => teabag.id));

        // The woods love fruit, so the lemon earns double.
        Assert.True(game.IsShown($"teabags/{Lemon}/text:70"));
        game.Tap("teabags/close", "menu card");
        Assert.True(game.Shows("MENU 0/2") && !game.IsShown("teabags/picked"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_cup_takes_a_teabag_unless_the_manager_saves_it(bool saves, int left)
    {
        using var game = TestGame.InGarden(player =>
        {
            // With a single teabag, saving or using it decides between 1 and 0; the huge upgrade
            // level leaves nothing to chance.
            player.playerTeabags[0].count = 1;
            player.playerNMBs[0].abilities = saves ? [new() { abilityId = "tea_saver", upgradeLevel = 1000 }] : [];
        });
        game.OpenCafeDay();
        var panel = game.Garden.teabagSelectPanel;
        panel.OpenFromCup(game.Garden.cafeController.cups[0]);
        game.DoubleTap($"teabags/{Green}");
        Assert.False(panel.IsActive);
        // When the last teabag is used, the tea must also leave the menu, so both numbers are the
        // same.
        Assert.Equal((left, left), (game.Player.FindTeabag(Green)?.count ?? 0, panel.teabagsInCafe.Count));
    }

    [Fact]
    public void The_bird_is_offered_only_large_enough_stacks()
    {
        using var game = TestGame.InGarden(player =>
        {
            // Ten is just enough for the required 10, and nine is one short.
            player.playerTeabags[0].count = 10;
            player.AddTeabag(DataBase.instance.FindTeabag(Lemon), 9);
        });
        Teabag? chosen = null;
        game.Garden.teabagSelectPanel.OpenFromBirdGame(10, teabag => chosen = teabag);
        Assert.Equal([Green], Listed(game));
        Assert.False(game.IsShown("teabags/start") || game.IsShown("teabags/manager"));
        game.Tap($"teabags/{Green}");
        // The callback must get the player's own record, not a copy, so that a stake is taken from
        // the real stock.
        Assert.Same(game.Player.FindTeabag(Green), chosen);
    }

    [Fact]
    public void The_manager_can_be_changed_and_dismissed_but_not_taken_from_the_farm()
    {
        using var game = TestGame.InGarden();
        game.Tap("cafe", "menu card", "mat/change", "picker/place");
        Assert.Same(game.Player.FindNmb(Lemon), CafeAbilityHelper.FindNimbitPlacedAtCafe());

        // A creature working on the farm can't also manage the café, so the picker must not offer
        // to place it.
        game.Player.farmPlacedNimbit = Green;
        game.Tap("mat/change");
        Assert.False(game.IsShown("picker/place"));
        game.Tap("picker/unplace");
        Assert.Null(CafeAbilityHelper.FindNimbitPlacedAtCafe());
        // A café without a manager is allowed, and the menu can still be closed.
        Assert.True(game.IsShown("mat/nobody") && game.CanTap("teabags/close"));
    }

    [Fact]
    public void The_menu_and_the_manager_follow_the_players_records_through_a_reload()
    {
        using var game = TestGame.InGarden();
        game.ChooseMenu("1");
        var before = CafeAbilityHelper.FindNimbitPlacedAtCafe();
        game.Player.LoadData(game.Await(RootStore.instance.playerDataStoreService.GetById(
            game.Player.currentUserId ?? "", game.Data.localStorageSavePrivateKey)));
        // Loading replaces the player's records, so a manager kept from before would be an object
        // that no longer belongs to the save.
        Assert.NotSame(before, CafeAbilityHelper.FindNimbitPlacedAtCafe());
        Assert.Same(game.Player.FindTeabag(Green), Assert.Single(game.Garden.teabagSelectPanel.usableTeabagsInCafe));
    }

    /// <summary>
    /// Slots carry the teabag id as their name, in the order in which they are shown.
    /// </summary>
    static IEnumerable<string> Listed(TestGame game) => game.All<TeabagSlot>().Select(slot => slot.Name);
}
