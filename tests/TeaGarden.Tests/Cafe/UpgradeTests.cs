/*
 * Checks the café's upgrade panel: what each row costs, which level it raises, and when a row can
 * be bought. The tests open the panel from the stage page, tap a row's buy button and read gold
 * and levels back from the player. SetGold adds to the gold the player has, and the expected sums
 * rely on that.
 */
namespace TeaGarden.Tests;

public sealed class UpgradeTests
{
    [Fact]
    public void An_upgrade_needs_more_gold_than_its_price_and_stops_at_its_last_level()
    {
        // The first cup costs 400 and the gold must exceed the price, so 400 buys nothing. One
        // more makes 401, which buys the cup and leaves 1.
        using var game = TestGame.InGarden(player => player.gold = 400);
        game.Tap("cafe", "stage/upgrade", "upgrades/cup/buy");
        Assert.Equal((400, false), (game.Player.gold, game.Player.haveCupLeft));

        game.Player.SetGold(1);
        game.DoubleTap("upgrades/cup/buy");
        Assert.Equal((1, true, false), (game.Player.gold, game.Player.haveCupLeft, game.Player.haveCupRight));

        game.Player.SetGold(9000);
        // The second cup costs 1200 and is the last, so the second tap must change nothing: 9001 -
        // 1200 = 7801.
        game.Tap("upgrades/cup/buy", "upgrades/cup/buy");
        Assert.Equal((9001 - 1200, true), (game.Player.gold, game.Player.haveCupRight));
        Assert.True(game.IsShown("upgrades/cup/text:-"));
    }

    [Fact]
    public void An_upgrade_is_not_sold_for_gold_that_a_reload_has_taken()
    {
        using var game = TestGame.InGarden();
        game.Tap("cafe", "stage/upgrade");
        // The gold is removed on the server while the panel is already open, so the button has to
        // go by the current gold and not by what it saw on opening.
        game.Backend.Edit(game.DocumentPath, document => document["gold"] = 0);
        game.Synchronize();
        game.Tap("upgrades/cup/buy");
        Assert.False(game.Player.haveCupLeft);
    }

    [Fact]
    public void Every_row_raises_its_own_level_for_its_own_price()
    {
        using var game = TestGame.InGarden(Saves.Late);
        game.Tap("cafe", "stage/upgrade");
        // Levels are held as functions so that they are read after the purchase; plain values
        // would keep the level from before it.
        var stats = game.Player.cafeManagingStats;
        (string Row, int Price, Func<int> Level)[] rows =
        [
            ("tea", 200, () => stats.teaLevel), ("boost", 150, () => stats.boostLevel),
            ("honey", 150, () => stats.honeyLevel), ("milk", 300, () => stats.milkLevel),
            ("choco", 700, () => stats.chocoLevel), ("cream", 1000, () => stats.creamLevel),
            ("left assistant", 600, () => stats.assistantNmbLeftLevel), ("right assistant", 900, () => stats.assistantNmbRightLevel),
        ];
        foreach (var (row, price, level) in rows)
        {
            var gold = game.Player.gold;
            game.Tap($"upgrades/{row}/buy");
            Assert.Equal((1, gold - price), (level(), game.Player.gold));
        }
        Assert.True(game.Shows("Tea Speed +8%") && game.Shows("Hat Barista Mossock Speed +0.8"));
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "honey")]
    [InlineData(4, "honey milk")]
    [InlineData(5, "honey milk choco")]
    public void Toppings_open_with_the_stages_that_bring_them(int stagesOwned, string open)
    {
        // With one stage owned the range is empty, and with four it adds stages 2, 3 and 4 to the
        // first.
        using var game = TestGame.InGarden(player =>
            player.stages.AddRange(Enumerable.Range(2, stagesOwned - 1).Select(id => new PlayerStageData { id = $"{id}" })));
        game.Tap("cafe", "stage/upgrade");
        // The filter keeps the order of the word list, so the open toppings can be compared as one
        // string.
        Assert.Equal(open, string.Join(' ', "honey milk choco cream".Split().Where(id => game.CanTap($"upgrades/{id}/buy"))));
        Assert.False(game.IsShown("upgrades/left assistant"));
    }
}
