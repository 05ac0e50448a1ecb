/*
 * Checks how a customer answers a cup, a cookie, a tap or a long wait. Each test seats a guest on
 * the counter set up by QuietCounter, brews with BrewCup or carries something over, and reads the
 * spoken verdict, the gold and the failure count. The player's gold and cafePlusGold are compared
 * separately, because the income shown for the day can change without the gold.
 */
using static TeaGarden.Game.WaterJar;

namespace TeaGarden.Tests;

public sealed class CustomerTests : QuietCounter
{
    /// <summary>
    /// Order 0 wants hot tea, order 1 cold and order 2 normal, each with honey and milk. The last
    /// row shows that the sequence of the toppings does not matter, while a swapped or an extra one
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, Saves.SecondCreature, Temperature.hot, "honey milk", "Wrong tea")]
    [InlineData(0, Tea, Temperature.normal, "honey milk", "Too cold")]
    [InlineData(1, Tea, Temperature.normal, "honey milk", "Too hot")]
    [InlineData(2, Tea, Temperature.cold, "honey milk", "Too cold")]
    [InlineData(2, Tea, Temperature.hot, "honey milk", "Too hot")]
    [InlineData(0, Tea, Temperature.hot, "milk choco", "WrongTopping")]
    [InlineData(0, Tea, Temperature.hot, "honey milk cream", "WrongTopping")]
    [InlineData(1, Tea, Temperature.cold, "milk honey", "Good")]
    public void A_cup_is_judged_by_tea_then_temperature_then_toppings(
        int wanted, string tea, Temperature made, string toppings, string verdict)
    {
        var gold = game.Player.gold;
        SendScriptedOrder(wanted, topping: 1, stack: true);
        game.BrewCup(Cup, tea, made, toppings.Split(' '));
        game.Carry(Cup, Guest);

        AssertSays($"Polite_{verdict}");
        // Only a good cup pays; any other verdict pays nothing and counts as one failure.
        Assert.Equal(verdict == "Good" ? (Price, 0) : (0, 1), (game.Player.gold - gold, game.Player.cafeFailCount));
        game.Wait(1);
        Assert.True(Cup.IsAvailable() && !Guest.all.Active);
    }

    [Fact]
    public void A_favourite_tea_pays_double_and_the_managers_bonus()
    {
        // The stage is given a tag of this tea, which makes it a favourite, and the creature with
        // the bonus becomes manager. The bonus is cut to whole gold before it joins the doubled
        // price.
        var bonus = new NMBAbilityUpdatable { abilityId = "more_gold", upgradeLevel = 2 };
        (game.Player.playerNMBs[0].abilities, game.Player.cafePlacedNimbit, Cafe.currentStage.tags) = ([bonus], Tea, [Stock.tagB]);
        SendScriptedOrder(0);
        game.BrewCup(Cup, Tea, Temperature.hot);
        game.Carry(Cup, Guest);
        Assert.Equal((1, 2 * Price + (int)bonus.CalculateStat()), (game.Player.cafeBestCount, game.Player.cafePlusGold));
    }

    [Fact]
    public void A_cup_served_in_the_last_tick_is_not_also_a_time_out()
    {
        SendCustomer();
        game.BrewCup(Cup, Tea, Guest.wantedTemperature, [.. Guest.wantedToppingsId]);
        game.Press(game.Aim(Cup));
        game.MoveTo(Guest.touchArea.ScreenBounds.Center);
        // Patience ends at 1. The cup is already held over the guest, so the release and the
        // time-out fall almost together, and the serving must win.
        Guest.timerCount = 0.9999f;
        game.Release();
        game.Wait(2);
        Assert.Equal((1, 0), (game.Player.cafeGoodCount, game.Player.cafeFailCount));
    }

    [Fact]
    public void An_order_fails_once_when_its_tea_runs_out_just_as_its_patience_does()
    {
        // The stock is emptied and the timer set ten times timerSpeed short of 1, so both reasons
        // to fail come within moments of each other; only one may count.
        SendCustomer();
        (Stock.count, Guest.timerCount) = (0, 1 - 10 * Guest.timerSpeed);
        game.Wait(4);
        Assert.Equal((1, false), (game.Player.cafeFailCount, Guest.all.Active));
    }

    [Fact]
    public void A_thief_refuses_a_cup_and_leaves_on_the_tap_after_his_last_hit_point()
    {
        game.BrewCup(Cup, Tea, Temperature.hot);
        var gold = game.Player.gold;
        SendThief();
        game.Carry(Cup, Guest);
        AssertSays("This customer is a thief!");
        // The refused cup goes back to its place and is not used up.
        Assert.Equal((true, Cup.defaultPos), (Cup.teaCompleted, Cup.Position));

        for (var hit = 0; hit < Cafe.currentStage.thiefHp; hit++)
            game.Tap(Guest.touchArea);
        // Using up his hit points does not yet drive him off; it takes one more tap. That tap is
        // doubled to show that the reward is paid once.
        Assert.False(Guest.timeOut);
        game.DoubleTap("customer/touch");
        Assert.Equal((Price / 2, 0), (game.Player.gold - gold, game.Player.cafeTeaCount));
    }

    [Fact]
    public void Tips_and_thefts_change_only_the_shown_income()
    {
        game.SetProperty("customerInteractionGoldProbability", "2");
        var gold = game.Player.gold;
        SendCustomer();
        for (var tap = 0; tap < 12; tap++)
            game.Tap(Guest.touchArea);
        // Twelve taps are made, but the tips stop at 10.
        Assert.Equal(10, game.Player.cafePlusGold);

        SendThief();
        game.WaitUntil(() => !Guest.all.Active);
        // The thief, left alone, takes the shown income down to 0. The player's gold stays as it
        // was, and his leaving is no failure.
        Assert.Equal((0, gold, 0), (game.Player.cafePlusGold, game.Player.gold, game.Player.cafeFailCount));
    }

    [Fact]
    public void A_cookie_gives_back_patience_and_hides_the_order_for_a_moment()
    {
        var box = Cafe.cookieBox;
        box.Set(2);
        // Nobody has ordered yet, so the cookie must stay in the box.
        game.Carry(box, Guest);
        Assert.Equal(2, box.cookieCount);

        SendScriptedOrder(0);
        Guest.timerCount = 0.3f;
        game.Carry(box, Guest);
        // One cookie takes 0.2 off the lost patience.
        Assert.Equal(0.1f, Guest.timerCount, 0.001f);
        game.Carry(box, Guest);
        game.Carry(box, Guest);
        // The second cookie stops at 0 instead of going to -0.1, and the third attempt finds the
        // box empty.
        Assert.Equal((0f, 0, false), (Guest.timerCount, box.cookieCount, Guest.order.Active));
        game.Wait(0.6f);
        Assert.True(Guest.order.Active);
    }

    [Fact]
    public void A_scripted_order_waits_for_ever_and_replaces_one_whose_balloon_was_hidden()
    {
        SendScriptedOrder(0, topping: 2, stack: true);
        game.Wait(120);
        Assert.False(Guest.timeOut);
        // With the balloon hidden the first order can't be seen, but its toppings must still be
        // dropped, leaving only the cream of the second.
        Guest.talkBalloon.Hide();
        SendScriptedOrder(1, topping: 3);
        Assert.Equal(["cream"], Guest.wantedToppingsId);
    }
}
