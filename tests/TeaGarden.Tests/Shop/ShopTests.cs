/*
 * Exercises the shop's ordinary behaviour: prices and refusals, guards against repeated taps,
 * purchase limits, the order and reuse of slots, and the completeness of the catalogue. Each test
 * shapes a player, opens a tab and taps its slots, then compares the wallet and inventory with
 * what the screen shows. Limits are tested by moving the clock, with PassMidnight used where the
 * change is due at a Korean midnight.
 */
namespace TeaGarden.Tests;

public class ShopTests
{
    /// <summary>
    /// Looks among the etc items first, then the foods; an item that the player has no entry for
    /// counts as zero.
    /// </summary>
    static int Owned(PlayerData player, string id) =>
        (player.FindEtc(id) ?? player.FindFood(id))?.count ?? 0;

    /// <summary>
    /// Gold and candy are set outright. Any other currency is taken as star pieces, which can only
    /// be added, so the difference is added: going from 19 to 20 adds 1.
    /// </summary>
    static void SetBalance(PlayerData player, string currency, int amount)
    {
        if (currency == Currency.Gold)
            player.gold = amount;
        else if (currency == Currency.Dia)
            player.dia = amount;
        else
            player.AddEtc(Item.StarPieceId, amount - Owned(player, Item.StarPieceId));
    }

    [Theory]
    [InlineData("item", "basket_sweet", "Not enough gold!")]
    [InlineData("item", "item_expBottle", "Not enough candy!")]
    [InlineData("special", "star_nmbTicket", "Not enough resource!")]
    public void One_short_of_the_price_buys_nothing_and_the_exact_price_buys_once(string tab, string id, string refusal)
    {
        using var game = TestGame.InGarden(player => player.gold = player.dia = 0);
        var product = game.Data.GetShopProduct(id);
        var item = product.items[0];
        // One below the price is the highest balance that must still be refused.
        SetBalance(game.Player, product.currency, product.price - 1);
        game.OpenShop(tab);

        game.Buy(id);
        Assert.True(game.Shows(I18n.Format(refusal)));
        Assert.Equal(0, Owned(game.Player, item.id));

        game.Tap("alarm/confirm");
        SetBalance(game.Player, product.currency, product.price);
        game.Buy(id);
        // Restarting before the check means that the goods and the emptied wallet are read from
        // the saved state, not from memory.
        game.Restart();
        Assert.Equal(item.amount, Owned(game.Player, item.id));
        // Star pieces spent down to zero leave no entry at all, so null is expected here and not a
        // count of 0.
        Assert.Equal((0, 0, null), (game.Player.gold, game.Player.dia, game.Player.FindEtc(Item.StarPieceId)));
    }

    [Fact]
    public void A_double_tap_buys_once_and_a_later_tap_buys_again()
    {
        using var game = TestGame.InGarden(player => (player.gold, player.dia) = (0, 1000));
        game.Tap("moreCandy");
        game.Wait(1);

        // One purchase costs 100 candy and pays 1000 gold, so a second one slipping through would
        // show as 2000 and 800. The later purchase shows that the guard lets go again.
        game.DoubleTap("gold_1/buy");
        Assert.Equal((1000, 900), (game.Player.gold, game.Player.dia));
        game.Buy("gold_1");
        Assert.Equal((2000, 800), (game.Player.gold, game.Player.dia));
    }

    [Fact]
    public void Star_pieces_buy_a_creature_that_is_shown_alive_and_then_announced()
    {
        using var game = TestGame.InGarden(player => player.AddEtc(Item.StarPieceId, 45));
        game.OpenShop("special");
        Assert.Equal("Flower_rose", Assert.IsType<Figure>(game.Find("star_Flower_rose/figure")).Skin);

        game.Buy("star_Flower_rose");
        Assert.True(game.IsSoldOut("star_Flower_rose"));
        // The price of 20 is off the displayed 45 before the chest is collected; the new creature
        // is announced only after that.
        Assert.True(game.IsShown("starPieces/text:25"));
        game.CollectChest();
        game.WaitUntil(() => game.All<NewCollectionManager>().Any());
        Assert.NotNull(game.Player.FindNmb("Flower_rose"));
    }

    // The swap that pays a star piece is priced in teabags; a creature owned already comes back as a star piece.
    [Theory]
    [InlineData("swap_starPiece", 45 + 1)]
    [InlineData("star_Flower_rose", 45 - 20 + 1)]
    public void Whatever_a_purchase_does_to_the_star_pieces_the_special_tab_counts_at_once(string id, int after)
    {
        // The arrangement runs inside InGarden, before game has a value, which is why it reaches
        // the catalogue through DataBase.instance. Owning the rose already is what turns the
        // second purchase into a star piece.
        using var game = TestGame.InGarden(player =>
        {
            player.AddEtc(Item.StarPieceId, 45);
            player.AddOrFeedNmb("Flower_rose");
            player.playerTeabags.Clear();
            player.AddTeabag(DataBase.instance.FindTeabag("Fruit_lemon"), 500);
        });
        // With every other weight at zero, the star piece swap is the only teabag product that can
        // be drawn, so it is sure to be on sale.
        foreach (var product in ShopDailyLimitedItemHelper.TeabagPool().Where(product => product.id != "swap_starPiece"))
            product.extra?["weight"] = "0";
        game.OpenShop("special");
        Assert.True(game.IsShown("starPieces/text:45"));

        game.Buy(id);
        Assert.True(game.IsShown($"starPieces/text:{after}"));
        Assert.Equal(after, game.Player.FindEtc(Item.StarPieceId)?.count);
    }

    // The clock starts at noon on the first of March; a limit in days runs from the purchase, not from midnight.
    [Theory]
    [InlineData("event", "package_daily", 1)]
    [InlineData("event", "package_weekly", 8)]
    [InlineData("currency", "dia_subscription", 31)]
    [InlineData("event", "package_star", 31)]
    [InlineData("event", "package_starter", null)]
    public void A_limit_holds_at_once_and_lifts_at_its_own_midnight(string tab, string id, int? midnights)
    {
        using var game = TestGame.InGarden(player =>
        {
            player.dia = 5000;
            player.AddOrFeedNmb("Fruit_strawberry");
        });
        game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        game.OpenShop(tab);
        if (game.Data.GetShopProduct(id).currency == Currency.Cash)
            game.BuyWithCash(id);
        else
            game.Buy(id);
        game.ClearQuestPopups();
        // The wallet is recorded only after the quest popups are cleared, so that it can be
        // compared with the balance after the refused second purchase.
        var wallet = (game.Player.gold, game.Player.dia);

        game.Buy(id);
        Assert.True(game.IsSoldOut(id));
        Assert.False(game.IsShown("testStore"));
        Assert.Equal(wallet, (game.Player.gold, game.Player.dia));

        if (midnights != 1)
        {
            // Skips to the day before the last midnight but one. For 8 midnights, six days lead to
            // noon on 7 March; the seventh midnight must leave the limit in place and the eighth
            // lift it. Null stands for a limit that never lifts, tried here over 400 midnights.
            game.MoveClock(TimeSpan.FromDays((midnights ?? 400) - 2));
            game.PassMidnight();
            Assert.True(game.IsSoldOut(id));
        }
        game.PassMidnight();
        Assert.Equal(midnights == null, game.IsSoldOut(id));
    }

    // The purchase is at noon, Korean time: its limit ends at noon thirty days on, with no midnight to tell the kept slot.
    [Theory]
    [InlineData("currency", "dia_subscription")]
    [InlineData("item", "package_ad")]
    public void A_limit_in_days_that_ends_in_the_day_is_for_sale_at_the_next_showing(string tab, string id)
    {
        using var game = TestGame.InGarden();
        game.OpenShop(tab);
        game.BuyWithCash(id);
        game.ClearQuestPopups();
        // One hour before the thirty days are up the limit must still hold. The 61 minutes added
        // below carry the clock just past its end.
        game.MoveClock(TimeSpan.FromDays(30) - TimeSpan.FromHours(1));
        game.Wait(2);
        Assert.True(game.IsSoldOut(id));

        game.MoveClock(TimeSpan.FromMinutes(61));
        game.Wait(2);
        // Leaving the tab and coming back is what makes the slot look at its limit again, as no
        // midnight has passed to renew it.
        game.Tap("eventTab", tab + "Tab");
        Assert.False(game.IsSoldOut(id));
        game.Buy(id);
        Assert.True(game.IsShown("testStore"));
    }

    [Fact]
    public void The_event_tab_puts_the_sold_out_last_and_hides_what_the_player_may_not_see_yet()
    {
        using var game = TestGame.InGarden();
        game.OpenShop();
        Assert.False(game.IsShown("package_barista"));
        game.Buy("package_daily");

        game.Player.haveAssistantNMBLeft = true;
        // The new flag and the purchase take effect on the order and visibility of slots when the
        // tab is shown again.
        game.Tap("itemTab", "eventTab");
        Assert.True(game.IsShown("package_barista"));
        Assert.Equal("package_daily", game.All<ShopProductSlot>().Last().Name);
    }

    [Fact]
    public void A_tab_shown_again_keeps_its_slots_and_a_loaded_state_brings_its_own_sale()
    {
        using var game = TestGame.InGarden(Saves.Late);
        game.OpenShop("item");
        var slots = game.All<ShopProductSlot>().ToList();
        // A copy is taken because the player's own list may change when another state is loaded.
        var sale = game.Player.dailyLimitedShopProductIds.ToList();
        game.Tap("currencyTab", "itemTab");
        // The slots must be the same objects as before, which shows that returning to a tab does
        // not rebuild it.
        Assert.Equal(slots, game.All<ShopProductSlot>());

        // The same draw, in another order: only the state tells the two apart.
        var document = JsonUtils.FromJson<PlayerDataStore>(JsonUtils.ToJson(game.Player.CreatePlayerDataStore()))!;
        document.dailyLimitedShopProductIds.Reverse();
        game.Tap("currencyTab");
        // The state is loaded while another tab is open, so the item tab has to notice on its next
        // showing that its kept slots belong to an earlier state.
        game.Player.LoadData(document);
        game.Tap("itemTab");
        Assert.Equal(Enumerable.Reverse(sale), game.Sale().ConvertAll(product => product.id));
    }

    [Fact]
    public void Every_product_of_the_catalogue_has_a_picture_a_price_and_details()
    {
        using var game = TestGame.InGarden(Saves.Late);
        // A sale size above the number of candidates puts every paid product on the shelf at once,
        // so that the loop can visit them all.
        game.SetProperty("shopLimitedSaleProductCount", "100");
        var seen = new HashSet<string>();
        game.OpenShop();
        foreach (var tab in new[] { "event", "item", "currency", "special" })
        {
            game.Tap(tab + "Tab");
            // The slots are copied to a list first, because opening and closing the details
            // changes the screen being searched.
            foreach (var slot in game.All<ShopProductSlot>().ToList())
            {
                game.Tap(slot.Name + "/details");
                Assert.Equal(slot.GetShopProduct().items.Count, game.All<ShopProductItemBox>().Count());
                Assert.Empty(ShotScript.Overflows(game));
                game.Tap("productDetail/close");
                seen.Add(slot.Name);
            }
        }

        // Only one of the free gifts is ever on the shelf.
        Assert.All(game.Data.allShopProducts.Where(product => !seen.Contains(product.id)),
            product => Assert.Equal("free", product.GetExtraOrDefault("type", "")));
    }
}
