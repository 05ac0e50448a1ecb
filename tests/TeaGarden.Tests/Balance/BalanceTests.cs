/*
 * Guards the game's economy against changes to its content data. Two tests calculate from the
 * loaded tables: how much fame a day can bring, and whether a chain of trades can return more than
 * was put in. The third plays a campaign from an emptied save to show that a player cannot get
 * stuck.
 */
namespace TeaGarden.Tests;

public class BalanceTests
{
    const string Gold = "GOLD", Candy = "DIA", Teabag = "TEABAG";

    [Fact]
    public void No_cafe_day_is_worth_two_fame_levels()
    {
        using var game = TestGame.AtTitle();
        Assert.All(game.Data.allStages, stage =>
        {
            // One more for the customer whom the day's story brings.
            var customers = game.Data.cafeTimerMaxSec / stage.customerMinDelay + 2;
            var bestDay = game.Data.cafeSFame + customers * stage.additionalFamePerBest;
            // If no level is smaller than the best day, a day begun just below one level cannot
            // also fill the next. The first entry is left out.
            Assert.All(stage.fameExpTable[1..], fame => Assert.True(fame >= bestDay, $"{bestDay} fame would pass a level of {fame}."));
        });
    }

    [Fact]
    public void No_circle_of_trades_ends_with_more_than_it_began()
    {
        using var game = TestGame.AtTitle();
        var trades = Trades(game.Data).ToList();
        Assert.All([Gold, Candy, Teabag, Item.StarPieceId], start =>
        {
            // The most of the starting good that one of each other good can be turned into.
            var worth = new Dictionary<string, double> { [start] = 1 };
            // Goes through the whole list as many times as there are trades, so that a worth found
            // late in the list still reaches the trades that depend on it, however long the chain.
            foreach (var (paid, price, goods) in trades.SelectMany(_ => trades))
            {
                // If a teabag is worth 50 gold, 3 teabags for 1 candy make a candy worth 150.
                // Goods with no known way back to the start count as 0.
                var yield = goods.Sum(good => good.Count * worth.GetValueOrDefault(good.Id)) / price;
                // Paying with the starting good and getting at least as much of it back closes a
                // circle that could be repeated without loss.
                Assert.False(paid == start && yield >= 1, $"{price} {paid} for {string.Join(", ", goods)} comes back {yield:0.00} times.");
                worth[paid] = Math.Max(yield, worth.GetValueOrDefault(paid));
            }
        });
    }

    [Fact]
    public void A_player_who_has_nothing_left_still_reaches_the_next_stage()
    {
        using var game = TestGame.AtTitle().SignInAsGuest(player =>
        {
            // Starts from an early save and then takes away its money, energy, teabags, food and
            // quests, and empties the creatures' needs.
            Saves.Early(player);
            (player.gold, player.dia, player.energy, player.tutorialFarmEnded) = (0, 0, 0, true);
            // Set to now, so that no energy is owed for time already past.
            player.lastEnergyGainDateTimeOffset = TimeUtils.GetNetworkDateTimeOffsetOrLocal();
            player.playerTeabags.Clear();
            player.playerFoods.Clear();
            player.playerNMBs.ForEach(nmb => nmb.fullRate = nmb.happyRate = nmb.cleanRate = 0);
            (player.stages[0].fameLevel, player.mainQuests) = (5, []);
        }).EnterGarden();
        var campaign = new Campaign(game, seed: 1, TextWriter.Null);

        campaign.PlayUntil(() => game.Player.FindStageData("2")?.fameLevel > 0);

        Assert.InRange(campaign.Diary.Day, 1, 3);
    }

    /// <summary>Every exchange that can be repeated, at its best rate. The daily sales count, since candy draws them afresh.</summary>
    static IEnumerable<(string Paid, int Price, (string Id, int Count)[] Goods)> Trades(DataBase data) =>
    [
        .. data.allShopProducts.Where(product => product is { free: false, currency: not Currency.Cash }).Select(product => (
            product.currency == Currency.StarPiece ? Item.StarPieceId : product.currency, product.price,
            product.items.Select(item => (item.type == "ETC" ? item.id : item.type, item.amount)).ToArray())),
        .. Merchant.All.Select(merchant => (Teabag, merchant.teaGold.Min, new[] { (Gold, merchant.tradeGold.Max) })),
        .. Merchant.All.Select(merchant => (Teabag, merchant.teaDia.Min, new[] { (Candy, merchant.tradeDia.Max) })),
        ("teabagBag", 1, [(Teabag, InventoryManager.RandomTeabagCount)]),
        ("teabagBagChoice", 1, [(Teabag, InventoryManager.ChoiceCount)]),
        (Candy, data.summonDiaCost, [("nmbTicket", 1)]),
        ("nmbTicket", 1, [(Item.StarPieceId, 1)]),
    ];
}
