/*
 * Covers the daily sale on the item and special tabs: how products are drawn, how long they stay,
 * how a paid refresh replaces them and whether the displayed odds are true. The tests open a tab,
 * read the products on offer through game.Sale() and compare them after a restart, a refresh or a
 * Korean midnight. Some change the catalogue's weights or the player's teabags before the draw,
 * since a sale once drawn is kept. PassMidnight carries the clock across the day change.
 */
using System.Globalization;

namespace TeaGarden.Tests;

public class DailySaleTests
{
    static List<string> SaleIds(TestGame game) => game.Sale().ConvertAll(product => product.id);

    [Theory]
    [InlineData("item")]
    [InlineData("special")]
    public void A_sale_lasts_until_the_Korean_midnight_wherever_the_device_is(string tab)
    {
        using var game = TestGame.InGarden(Saves.Late);
        // Korean time is nine hours ahead of UTC, so a countdown or renewal tied to the device's
        // own midnight would fail the checks below.
        game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        game.OpenShop(tab);
        var sale = SaleIds(game);
        var teabags = game.Sale().ConvertAll(product => product.teabagId);
        Assert.Equal(6, sale.Distinct().Count());
        game.Buy(sale[1]);
        Assert.True(game.IsSoldOut(sale[1]));

        game.Restart();
        // The game starts at noon in Korea, so this brings it to about 23:50 there and the
        // countdown to just over nine minutes.
        game.MoveClock(TimeSpan.FromMinutes(11 * 60 + 50));
        game.OpenShop(tab);
        Assert.Equal(sale, SaleIds(game));
        Assert.Equal(teabags, game.Sale().ConvertAll(product => product.teabagId));
        Assert.Equal([sale[1]], sale.Where(game.IsSoldOut));
        Assert.True(game.Shows("00:09:"));

        game.PassMidnight();
        var next = SaleIds(game);
        Assert.NotEqual(sale, next);
        Assert.DoesNotContain(next, game.IsSoldOut);
        Assert.True(game.Shows("23:59:"));

        // Here the day changes while the shop is closed, so the new sale has to come from opening
        // the shop and not from a running countdown.
        game.CloseShop();
        game.PassMidnight();
        game.OpenShop(tab);
        Assert.NotEqual(next, SaleIds(game));
    }

    [Fact]
    public void The_dots_lead_to_the_free_gift_and_a_paid_refresh_brings_another()
    {
        using var game = TestGame.InGarden();
        game.OpenShop("item");
        (bool, bool, bool) Dots() => (game.IsShown("hud/shop/dot"), game.IsShown("itemTab/dot"), game.IsShown("sale/dot"));
        Assert.Equal((true, true, true), Dots());
        // The first slot holds the free gift. Taking it must clear the dots on the shop button,
        // the tab and the sale together.
        game.Buy(SaleIds(game)[0]);
        Assert.Equal((false, false, false), Dots());

        // This is exactly the price of one refresh. The double tap on the confirmation must charge
        // once, and the new draw must also clear the list of products bought today.
        game.Player.dia = 80;
        game.Tap("itemPage/refresh");
        game.DoubleTap("alarm/confirm");
        Assert.Equal((0, (true, true, true)), (game.Player.dia, Dots()));
        Assert.Empty(game.Player.boughtDailyLimitedShopProductIds);

        var sale = game.Player.dailyLimitedShopProductIds;
        // With no candy left, confirming leads to the currency page and must leave the drawn
        // products as they were.
        game.Tap("itemPage/refresh", "alarm/confirm");
        Assert.True(game.IsShown("currencyPage") && game.Shows("Not enough candy!"));
        Assert.Equal(sale, game.Player.dailyLimitedShopProductIds);
    }

    [Fact]
    public void A_refresh_that_the_purse_stopped_covering_while_asked_says_so()
    {
        using var game = TestGame.InGarden(player => player.dia = 80);
        game.OpenShop("item");
        var sale = SaleIds(game);
        game.Tap("itemPage/refresh");
        // The question was asked while 80 candy covered the price. The balance has to be checked
        // again on confirmation, or the purse would go below zero.
        game.Player.dia = 79;
        game.Tap("alarm/confirm");
        Assert.True(game.IsShown("alarm") && game.Shows("Not enough candy!"));
        Assert.Equal(79, game.Player.dia);
        Assert.Equal(sale, SaleIds(game));
    }

    [Theory]
    [InlineData("item")]
    [InlineData("special")]
    public void The_countdown_says_when_and_how_new_offers_come(string tab)
    {
        using var game = TestGame.InGarden();
        game.OpenShop(tab);
        game.Tap($"{tab}Page/countdown");
        // The text is matched only up to the tens of minutes, because a little time has passed
        // since the noon start: 11:50 to 11:59 all fit.
        Assert.True(game.Shows("New offers arrive in 11:5"));
        Assert.True(game.Shows("at midnight Korean time."));
    }

    [Fact]
    public void The_swap_takes_the_teabags_that_it_names_and_refuses_without_them()
    {
        // The teabags are cleared before the first draw, so the swap on offer names one that the
        // player does not have.
        using var game = TestGame.InGarden(player => player.playerTeabags.Clear());
        game.OpenShop("special");
        var product = game.Sale()[0];
        game.Buy(product.id);
        Assert.True(game.Shows("Have:0") && game.Shows(I18n.Format("Not enough resource!")));
        Assert.False(game.IsSoldOut(product.id));

        game.Player.AddTeabag(game.Data.FindTeabag("Fruit_lemon"), 500);
        game.Player.dia = 80;
        // The first confirm dismisses the refusal. The refresh then spends the 80 candy on a new
        // draw, made now that lemon is the teabag the player owns.
        game.Tap("alarm/confirm", "specialPage/refresh", "alarm/confirm");
        product = game.Sale()[0];
        game.Buy(product.id);
        // The repeated purchase must take nothing: the count below is short of 500 by one price
        // only.
        game.Buy(product.id);
        Assert.Equal(500 - product.price, game.Player.FindTeabag("Fruit_lemon")?.count);
        // All six slots name the same teabag, so each must show the reduced count, not just the
        // slot that was bought.
        Assert.Equal(6, game.FindAll($"sale/text:Have:{500 - product.price}").Count());
    }

    [Fact]
    public void A_pool_with_too_few_candidates_gives_a_shorter_sale()
    {
        using var game = TestGame.InGarden();
        var kept = ShopDailyLimitedItemHelper.ItemPool().Where(product => !product.free).Take(2).ToList();
        // A weight of zero keeps a product out of the draw. Only the two kept ones can be drawn,
        // and as neither is free the dot stays off; the teabag pool is left with no candidates.
        foreach (var product in ShopDailyLimitedItemHelper.ItemPool().Concat(ShopDailyLimitedItemHelper.TeabagPool()).Except(kept))
            product.extra?["weight"] = "0";

        game.OpenShop("item");
        Assert.Equivalent(kept.Select(product => product.id), SaleIds(game), strict: true);
        Assert.False(game.IsShown("sale/dot"));
        game.Tap("specialTab");
        Assert.Empty(game.Sale());
    }

    [Theory]
    [InlineData("item")]
    [InlineData("special")]
    public void The_shown_odds_agree_with_a_hundred_thousand_draws(string tab)
    {
        const int Draws = 100_000;
        using var game = TestGame.InGarden();
        game.OpenShop(tab);
        game.Tap("showOdds");
        // Only rows with exactly two visible labels, the second ending in a percent sign, are
        // odds; other rows are dropped. A text such as "25%" becomes 0.25.
        var shown = game.All<ProbabilityTableRecordView>()
            .Select(row => row.Children.OfType<Label>().Where(label => label.Active).Select(label => label.Text).ToList())
            .Where(texts => texts is [_, [.., '%']])
            .ToDictionary(texts => texts[0], texts => double.Parse(texts[1][..^1], CultureInfo.CurrentCulture) / 100);

        // The odds are those of each kind of slot's first draw.
        var drawn = Enumerable.Range(0, Draws)
            .SelectMany(_ => tab == "item"
                ? ShopDailyLimitedItemHelper.PickRandomDailyLimitedShopProduct(2)
                : ShopDailyLimitedItemHelper.PickRandomDailyLimitedShopTeabagProduct(1))
            .CountBy(product => product).ToList();

        // Equal counts, with the lookup of each drawn product below, mean that nothing is listed
        // that cannot be drawn and nothing is drawn that is not listed.
        Assert.Equal(shown.Count, drawn.Count);
        foreach (var (product, count) in drawn)
        {
            var price = $"({NumberUtils.FormatNumberWithCommas(product.price)} {I18n.Format(product.currency)})";
            // Paid products are listed with their price after the name and free ones by name
            // alone, so the key has to be built the same way.
            var odds = shown[product.free ? product.nameI18n : product.nameI18n + price];
            // The tolerance is four standard deviations of a drawn share. For odds of 0.25 that is
            // 4 * sqrt(0.25 * 0.75 / 100000), about 0.0055.
            Assert.Equal(odds, (double)count / Draws, tolerance: 4 * Math.Sqrt(odds * (1 - odds) / Draws));
        }
    }
}
