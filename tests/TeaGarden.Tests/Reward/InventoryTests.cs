/*
 * Exercises the bag: its tabs, item details, and what using each kind of item does to the player's
 * data. Most tests start from Holding, which puts the item into a fresh save, then use it through
 * the screen. Bags open as chests, choice bags ask for a kind first, and creature items go through
 * a picker. A recurring rule is that an item is spent only when its use succeeds, so cancelled or
 * impossible uses must leave it in the bag.
 */
namespace TeaGarden.Tests;

public class InventoryTests
{
    /// <summary>
    /// The caller's arrangement runs first and the item is added last, so a whole save can be
    /// passed as the arrangement.
    /// </summary>
    static TestGame Holding(string itemId, Action<PlayerData>? arrange = null, int count = 1) =>
        TestGame.InGarden(arrange + (player => player.AddEtc(itemId, count)));

    static int Foods(TestGame game) => game.Player.playerFoods.Sum(food => food.count);

    [Fact]
    public void The_tabs_list_everything_held_and_only_some_items_can_be_used()
    {
        using var game = TestGame.InGarden(Saves.Late);
        var player = game.Player;
        (string Tab, IEnumerable<string> Ids)[] tabs =
        [
            ("food", player.playerFoods.Select(food => food.id)),
            ("teabag", player.playerTeabags.Select(teabag => teabag.id)),
            ("etc", player.playerEtcs.Select(item => item.id)),
        ];
        foreach (var (tab, ids) in tabs)
        {
            game.OpenBag(tab);
            Assert.Equal(ids, game.All<ItemSlot>().Select(slot => slot.Name));
        }
        game.Tap("bag/starPiece");
        Assert.True(game.IsShown("detail"));
        Assert.False(game.IsShown("detail/Use"));
    }

    [Fact]
    public void A_teabag_of_a_creature_not_yet_met_still_has_its_details()
    {
        // The database is reached through its shared instance because the game variable is not yet
        // assigned while this delegate runs.
        using var game = TestGame.InGarden(player => player.AddTeabag(DataBase.instance.FindTeabag("Fruit_strawberry"), 2));
        game.OpenBag("teabag");
        game.Tap("bag/Fruit_strawberry");
        Assert.True(game.Shows(game.Data.FindTeabag("Fruit_strawberry").descriptionI18n));
    }

    [Fact]
    public void A_food_bag_pays_once_and_the_last_one_leaves_the_tab()
    {
        using var game = Holding("foodBag", count: 2);
        game.SetProperty("foodbagRandomCount", "7");
        var before = Foods(game);
        game.OpenBag("etc");
        game.Tap("bag/foodBag");
        game.DoubleTap("detail/Use");
        game.CollectChest();
        // One of two bags is spent despite the double tap and brings exactly the configured 7
        // foods.
        Assert.Equal((before + 7, 1), (Foods(game), game.Player.FindEtc("foodBag")?.count));
        // The second bag is the last item in the tab, so the empty note must appear once its use
        // begins.
        game.BeginUsing("foodBag");
        Assert.True(game.IsShown("bag/empty"));
        Assert.Empty(game.All<ItemSlot>());
    }

    [Fact]
    public void A_teabag_bag_holds_five_of_an_owned_kind_and_a_bottle_overfills_energy()
    {
        using var game = Holding("teabagBag", player => player.AddEtc("energyBottle", 1));
        game.UseItem("teabagBag");
        game.UseItem("energyBottle");
        Assert.Equal((50, 15), (game.Player.playerTeabags.Sum(teabag => teabag.count), game.Player.energy));
        // Which kind the bag draws is left open; the rule is that its creature must be owned.
        Assert.All(game.Player.playerTeabags, teabag => Assert.NotNull(game.Player.FindNmb(teabag.id)));
        Assert.Empty(game.Player.playerEtcs);
    }

    [Fact]
    public void Choice_bags_give_ten_of_what_is_picked_and_nothing_before_a_pick()
    {
        using var game = Holding("foodBagChoice", player => player.AddEtc("teabagBagChoice", 1));
        game.UseItem("foodBagChoice", "food_030");
        game.BeginUsing("teabagBagChoice");
        // Two teabags are offered, one for each creature the player owns.
        Assert.Equal(2, game.All<ItemSlot>().Count(slot => slot.teabag != null));
        Assert.False(((Button)game.Find("choice/confirm")).Interactable);
        // Closing without a pick must keep the bag, otherwise the next use would have nothing to
        // open.
        game.Tap("choice/close");
        game.UseItem("teabagBagChoice", Saves.SecondCreature);
        Assert.Equal((10, 10), (game.Player.FindFood("food_030")?.count, game.Player.FindTeabag(Saves.SecondCreature)?.count));
        Assert.Empty(game.Player.playerEtcs);
    }

    [Theory]
    [InlineData("foodBag")]
    [InlineData("foodBagChoice")]
    [InlineData("teabagBag")]
    [InlineData("teabagBagChoice")]
    public void A_bag_with_nothing_to_draw_from_is_kept(string bag)
    {
        using var game = Holding(bag);
        // Food bags draw from the food table and teabag bags from the owned creatures. Emptying
        // both lets one body serve the four cases.
        game.Data.AllFoods.Clear();
        game.Player.playerNMBs.Clear();
        game.BeginUsing(bag);
        game.Step(2);
        Assert.NotNull(game.Player.FindEtc(bag));
        Assert.True(game.Shows("nothing to take out"));
    }

    /// <summary>
    /// The starter is put at its limit and the second creature starts at size 2, fullness 70 and
    /// exp 0. So charm_big takes it to size 3, charm_small to 1, charm_fullness empties its
    /// fullness and expBottle adds 100 exp.
    /// </summary>
    [Theory]
    [InlineData("charm_big", 4, 3, 70, 0)]
    [InlineData("charm_small", 0, 1, 70, 0)]
    [InlineData("charm_fullness", 2, 2, 0, 0)]
    [InlineData("expBottle", 2, 2, 70, 100)]
    public void A_creature_item_changes_the_one_picked_and_is_not_offered_to_one_at_its_limit(
        string item, int limitSize, int size, int fullness, int exp)
    {
        using var game = Holding(item, player => (player.playerNMBs[0].sizeIndex, player.playerNMBs[0].fullRate) = (limitSize, 0));
        game.BeginUsing(item);
        Assert.False(game.IsShown($"picker/{Saves.Starter}/place"));
        // Closing the picker is a cancelled use, so the item must still be held.
        game.Tap("picker/close");
        Assert.NotNull(game.Player.FindEtc(item));

        game.BeginUsing(item);
        game.PickCreature(Saves.SecondCreature);
        var picked = game.Player.playerNMBs[1];
        Assert.Equal((size, fullness, exp), (picked.sizeIndex, picked.fullRate, picked.exp));
        // The creature already standing in the garden has to be resized too, not just its data.
        Assert.Equal(picked.size, game.Garden.gardenPanelManager.nmbControllers.Single(view => view.nmb == picked).Scale.Y);
        Assert.Null(game.Player.FindEtc(item));
        // A callback left behind would apply the item again at the next placement.
        Assert.Null(NMBSlotMiddleware.placeCallback);
        Assert.False(game.IsShown("picker"));
    }

    [Fact]
    public void The_food_bags_odds_agree_with_its_draws()
    {
        using var game = Holding("foodBag");
        game.OpenBag("etc");
        game.Tap("bag/foodBag", "detail/question");
        var rows = InventoryManager.GetFoodbagProbabilties();
        Assert.True(game.IsShown($"odds/text:{rows[0].description}"));
        // Draws are matched with the listed rows by their translated names.
        ShownOdds.AgreeWith(rows, () => InventoryManager.DrawFood().nameI18n);
    }
}
