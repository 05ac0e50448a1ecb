/*
 * Checks the shop's daily rewards, which are paid for by watching an advertisement: how much they
 * pay, how often, and what happens when the advertisement does not play through. Each test starts
 * at the currency tab with an empty wallet, so balances can be compared with exact multiples of
 * one reward. The spinner serves as the sign that a tap started an advertisement.
 */
namespace TeaGarden.Tests;

public class AdRewardTests
{
    const float BagSeconds = 6;

    static TestGame AtTheCounter(Action<PlayerData>? arrange = null)
    {
        // The emptying of the wallet is joined on last, so it runs after the caller's arrangement
        // and overrides any gold or candy set there.
        var game = TestGame.InGarden(arrange + (player => player.gold = player.dia = 0));
        game.OpenShop("currency");
        return game;
    }

    [Theory]
    [InlineData("dailyCandy", 0, 20)]
    [InlineData("dailyGold", 200, 0)]
    public void Three_claims_a_day_each_after_the_interval(string kind, int gold, int candy)
    {
        using var game = AtTheCounter();
        for (var claims = 1; claims <= 3; claims++)
        {
            game.Tap(kind + "/receive");
            game.WatchAd();
            game.Wait(BagSeconds);
            Assert.Equal((gold * claims, candy * claims), (game.Player.gold, game.Player.dia));

            // A tap a little over four minutes after the claim must start nothing, while one about
            // five minutes after it must work. The waits add only seconds, so the interval lies
            // between the two.
            game.MoveClock(TimeSpan.FromMinutes(4));
            game.Wait(1);
            game.Tap(kind + "/receive");
            Assert.False(game.IsShown("spinner"));
            game.MoveClock(TimeSpan.FromMinutes(1));
            game.Wait(1);
        }
        Assert.True(game.IsSoldOut(kind));

        game.PassMidnight();
        Assert.False(game.IsSoldOut(kind));
        game.Tap(kind + "/receive");
        game.WatchAd();
        Assert.Equal((gold * 4, candy * 4), (game.Player.gold, game.Player.dia));
    }

    [Fact]
    public void An_advertisement_that_is_skipped_or_fails_costs_no_claim_and_pays_nothing()
    {
        using var game = AtTheCounter();
        game.Tap("dailyCandy/receive");
        game.SkipAd();
        game.MoveClock(TimeSpan.FromMinutes(1));
        // Only a minute has passed since the skipped advertisement. Reaching the no-fill message
        // proves that skipping did not start the interval between claims.
        game.FailAds(AdError.NoFill);
        game.Tap("dailyCandy/receive");

        Assert.True(game.Shows(I18n.Format(AdManager.ERROR_MESSAGE_NO_FILL)));
        Assert.False(game.IsShown("spinner"));
        Assert.Equal((0, 3), (game.Player.dia, game.Player.availableDailyCandyRewardUsingAd));
    }

    [Fact]
    public void A_quiet_month_claims_all_three_in_a_row_without_advertisements()
    {
        using var game = AtTheCounter();
        game.Tap("itemTab");
        game.BuyWithCash("package_ad");
        game.Tap("currencyTab");
        // The loop waits only for the bag, not for the interval. The fourth tap must pay nothing:
        // three claims of 200 make the 600 expected below.
        for (var tap = 0; tap < 4; tap++)
        {
            game.Tap("dailyGold/receive");
            Assert.False(game.IsShown("spinner"));
            game.Wait(BagSeconds);
        }
        Assert.Equal(600, game.Player.gold);
    }
}
