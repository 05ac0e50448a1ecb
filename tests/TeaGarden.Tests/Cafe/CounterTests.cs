using static TeaGarden.Game.WaterJar;

namespace TeaGarden.Tests;

public sealed class CounterTests : QuietCounter
{
    WaterJar Jar => Cafe.water;
    CafeAssistantNMB Assistant => Cafe.cafeAssistantNMBs[0];

    /// <summary>
    /// The rows lie close to the limits: 60 of 85 is 70.6 percent and still normal, 61 is 71.8 and
    /// hot, 26 is 30.6 and normal, and 29 of 99 is 29.3 and cold.
    /// </summary>
    [Theory]
    [InlineData(60, 85, Temperature.normal)]
    [InlineData(61, 85, Temperature.hot)]
    [InlineData(26, 85, Temperature.normal)]
    [InlineData(29, 99, Temperature.cold)]
    public void The_share_of_hot_water_decides_what_is_poured(int hot, int total, Temperature poured)
    {
        game.FillJug(Temperature.hot, hot);
        // The second number is the level to fill up to, so 60 hot and a total of 85 means 25 cold.
        game.FillJug(Temperature.cold, total);
        AssertSays(poured.NameKey);
        game.Carry(Jar, Cup);
        // The jug is away pouring, so the tap must not fill it; the level is still 0 a second
        // later.
        game.Touch(Jar.hotWater);
        game.Wait(1);
        Assert.Equal((true, poured, 0), (Cup.haveWater, Cup.temperature, Jar.waterAmount));
    }

    [Fact]
    public void The_jug_pours_neither_short_nor_running_nor_overflowing()
    {
        // One unit short of the least amount that can be poured.
        game.FillJug(Temperature.hot, goodAmount - 1);
        game.Carry(Jar, Cup);
        AssertSays("Add water");
        game.Touch(Jar.coldWater);
        game.Carry(Jar, Cup);
        AssertSays("Stop pouring water.");
        game.Touch(Jar.hotWater);
        game.Touch(Jar.hotWater);
        game.Carry(Jar, Cup);
        AssertSays("The water is overflowing!");
        // Each refusal must leave the cup untouched, and even an overflowing jug holds no more
        // than Capacity.
        Assert.Equal((Capacity, true), (Jar.waterAmount, Cup.IsAvailable()));
        game.Carry(Jar, Cafe.binCollider);
        Assert.Equal(0, Jar.waterAmount);
    }

    [Fact]
    public void Drumming_on_a_tap_does_not_make_it_run_faster()
    {
        for (var tap = 0; tap < 5; tap++)
            game.Click(game.Aim(Jar.hotWater));
        // The water needs 0.3 seconds to start and 0.03 for each unit, so 1.8 seconds give 50.
        // Taps that added up would give more.
        game.Wait(0.3f + 50 * 0.03f);
        Assert.InRange(Jar.waterAmount, 50, 51);
    }

    /// <summary>
    /// Clicking without pause still saves only two to four seconds, so boosts are limited and a
    /// brew never drops much below six.
    /// </summary>
    [Theory]
    [InlineData(false, 9.9f, 10.1f)]
    [InlineData(true, 5.9f, 8.1f)]
    public void A_brew_takes_ten_seconds_less_one_for_each_boost(bool boosts, float least, float most)
    {
        Cup.CheckWaterAble(Temperature.hot);
        game.WaitUntil(() => Cup.haveWater);
        Cup.UseTeabag(Stock);
        var start = game.App.Time.Now;
        while (!Cup.teaCompleted)
        {
            if (boosts)
                game.Click(game.Aim(Cup));
            else
                game.Step();
        }
        Assert.InRange(game.App.Time.Now - start, least, most);
    }

    [Fact]
    public void An_unfinished_cup_takes_no_topping_and_is_not_served_and_a_topping_goes_in_once()
    {
        var honey = Cafe.toppings[0];
        SendScriptedOrder(0);
        Cup.CheckWaterAble(Temperature.hot);
        // Gives the water time to arrive, so the cup is refused for its missing tea and not for
        // missing water.
        game.Wait(1.4f);
        game.Carry(Cup, Guest);
        AssertSays("Please put the tea in first!");
        game.Carry(honey, Cup);
        Assert.Equal((5, false), (honey.count, Guest.timeOut));

        game.PutTeabag(Cup, Tea);
        game.WaitUntil(() => Cup.teaCompleted);
        game.Carry(honey, Cup);
        game.Wait(1);
        game.Carry(honey, Cup);
        AssertSays("It has already been added!");
        // Three attempts use one honey: the first came before the tea was ready and the third
        // after it was already in.
        Assert.Equal(4, honey.count);
        game.Carry(Cup, Cafe.binCollider);
        Assert.True(Cup.IsAvailable() && Cup.toppingsId.Count == 0);
    }

    [Fact]
    public void A_jar_that_is_paged_away_as_it_pours_does_not_stay_busy()
    {
        // Honey and choco lie on different pages of the shelf, so fetching the second hides the
        // first jar while it may still be pouring.
        game.BrewCup(Cup, Tea, Temperature.hot, "honey", "choco");
        Assert.False(Cafe.toppings[0].busy);
    }

    [Fact]
    public void A_cup_emptied_while_it_fills_or_brews_stays_empty()
    {
        Cup.CheckWaterAble(Temperature.hot);
        Cup.UseTeabag(Stock);
        Cup.Empty();
        // Outlasts the ten seconds of a brew, so water or tea that arrived late would show.
        game.Wait(11);
        Assert.True(Cup.IsAvailable() && !Cup.teaCompleted);
    }

    [Fact]
    public void An_assistant_takes_the_goods_at_once_and_keeps_the_cup_until_it_is_made()
    {
        SendCustomer();
        var (teabags, wanted) = (Stock.count, Guest.wantedToppingsId.Count);
        game.Carry(Assistant, Guest);
        // Four jars of 5 make 20. The teabag and one of each wanted topping are gone as soon as
        // the assistant starts, not when the cup is done.
        Assert.Equal((teabags - 1, 20 - wanted), (Stock.count, Cafe.toppings.Sum(jar => jar.count)));
        game.Carry(Cup, Guest);
        AssertSays("Please wait a little longer.");
        // Water of the wrong temperature would spoil the assistant's cup, so the jug must return
        // to its shelf still full.
        game.FillJug(Guest.wantedTemperature == Temperature.hot ? Temperature.cold : Temperature.hot);
        game.Carry(Jar, Cup);
        Assert.True(Jar.shelfImage.Active && Jar.waterAmount >= goodAmount);

        game.WaitUntil(() => !Assistant.working, seconds: 15);
        game.Carry(Cup, Guest);
        Assert.Equal(1, game.Player.cafeGoodCount);
    }

    /// <summary>
    /// The obstacles pile up: the cups stay full when the cream runs out, and the cream stays out
    /// when the tea does. The later messages therefore also fix the order of the checks: tea before
    /// toppings before cups.
    /// </summary>
    [Fact]
    public void An_assistant_says_what_stands_in_its_way_and_takes_nothing()
    {
        var (home, teabags) = (Assistant.Position, Stock.count);
        SendThief();
        Refused("This customer is a thief!");
        Guest.Clear();
        SendScriptedOrder(0);
        Refused("This order has to do yourself!");
        SendCustomer();
        Array.ForEach(Cafe.cups, cup => cup.CheckWaterAble(Temperature.hot));
        Refused("There are no empty cups!");
        Guest.wantedToppingsId.Add("cream");
        Cafe.toppings[3].count = 0;
        Refused("There are no toppings!");
        // Three jars of 5 remain; the fourth was emptied by the test itself.
        Assert.Equal((teabags, 15), (Stock.count, Cafe.toppings.Sum(jar => jar.count)));
        Stock.count = 0;
        Refused("There are no teabags!");

        void Refused(string key)
        {
            game.Carry(Assistant, Guest);
            AssertSays(key);
            Assert.Equal((home, false), (Assistant.Position, Assistant.working));
        }
    }

    /// <summary>
    /// No jar, a single page, and two pages. In each case one step down must reach the last page
    /// and switch the button off.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "honey", "honey")]
    [InlineData(3, "honey milk", "choco")]
    public void The_shelf_pages_through_the_stages_jars(int difficulty, string first, string last)
    {
        Cafe.currentStage.toppingDifficulty = difficulty;
        // The shelf is built here, so the new difficulty has no effect before this call.
        Cafe.InitializeCafe();
        Assert.Equal(first, Shown());
        game.Touch(Cafe.toppingDownButton);
        Assert.Equal((last, false), (Shown(), Cafe.toppingDownButton.Interactable));

        string Shown() => string.Join(' ', game.All<Topping>().Select(jar => jar.id));
    }

    [Fact]
    public void A_stand_in_passes_on_only_what_its_switches_allow()
    {
        SendScriptedOrder(0);
        game.BrewCup(Cup, Tea, Temperature.hot);
        var standIn = game.Show(new FakeCup(Cup));
        game.Carry(standIn, Guest);
        game.Carry(standIn, Cafe.binCollider);
        Assert.True(Cup.teaCompleted);
        standIn.useCustomer = true;
        game.Carry(standIn, Guest);
        Assert.Equal(1, game.Player.cafeGoodCount);
    }
}
