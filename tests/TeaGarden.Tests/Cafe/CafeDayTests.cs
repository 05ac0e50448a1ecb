/*
 * Plays café days through TestGame and checks what they pay, how they can end and what they leave
 * behind. OpenCafeDay starts a day, PlayCafeDay or a Barista serves it, and it ends by the clock,
 * by closing early, by running out of tea or by a story. The results are read from the day's
 * counters in the player's data and from the summary. AssertClean requires those counters to be
 * zero once the next day opens, so a test must read them before that.
 */
namespace TeaGarden.Tests;

public sealed class CafeDayTests
{
    [Theory]
    [InlineData("1", false)]
    [InlineData("1", true)]
    [InlineData("6", false)]
    [InlineData("6", true)]
    public void A_whole_day_pays_gold_fame_and_stamp_by_the_rules(string stageId, bool isClumsy)
    {
        using var game = TestGame.InGarden(stageId == "6" ? Saves.Late : null);
        var (player, stage) = (game.Player, game.Data.allStages.First(stage => stage.id == stageId));
        var record = player.stages.First(record => record.id == stageId);
        // Taken before the day is opened, because opening already costs one energy.
        var (gold, energy) = (player.gold, player.energy);
        // Worked out in advance, since the fame earned by the day may change the level that sets
        // the price.
        var price = stage.minGold + record.fameLevel * stage.goldPlusRate;

        game.OpenCafeDay(stageId);
        // What the day must hold is arranged rather than left to the draws: a thief comes first, and a clumsy hand spoils a cup.
        Array.Fill(stage.thiefProbabilityTable, stageId == "6" ? 1 : 0);
        game.WaitUntil(() => game.Cafe.customers[0].all.Active);
        // Emptied as soon as the first seat is taken, so stage 6 gets exactly one thief and
        // everybody after him orders tea.
        Array.Clear(stage.thiefProbabilityTable);
        if (isClumsy)
        {
            // SpoilAnOrder needs a customer who has already ordered.
            new Barista(game).WorkUntil(() => game.Cafe.customers.Any(customer => customer.wantedTea != null));
            SpoilAnOrder(game);
        }
        game.PlayCafeDay(mistakeRate: isClumsy ? 0.15f : 0);

        var (best, good, failed) = (player.cafeBestCount, player.cafeGoodCount, player.cafeFailCount);
        var thieves = stageId == "6" ? 1 : 0;
        // Without a minimum of served cups, the sums below could agree on a day that sold nothing.
        Assert.True(best + good >= (isClumsy ? 1 : 3));
        Assert.Equal(isClumsy, failed > 0);
        // A best cup pays twice the price and a caught thief half of it, rounded down. At a price
        // of 15, two best cups, three good ones and a thief give 7 * 15 + 7 = 112.
        Assert.Equal((2 * best + good) * price + thieves * (price / 2), player.gold - gold);
        Assert.Equal(energy - 1, player.energy);
        // The upper limits belong to the better stamp: 3 failures still give "a" with 15 fame, 4
        // give "b" with 10, and 8 give "c" with 5.
        var (stamp, baseFame) = failed switch { 0 => ("s", 20), <= 3 => ("a", 15), <= 7 => ("b", 10), _ => ("c", 5) };
        Assert.Equal(Sprites.Load($"cafe/summary/stamp_{stamp}"), game.Garden.summary.stamp.Sprite);
        // This compares the whole of fameExp, not the gain, so the save must bring none for this
        // stage.
        Assert.Equal(
            baseFame + best * stage.additionalFamePerBest + good * stage.additionalFamePerGood + failed * stage.additionalFamePerFail,
            record.fameExp);
        if (stageId != "6")
            return;
        // Other sounds may be present too; only these three have to be among them.
        Assert.Superset(new HashSet<string> { "punch", "bling", "makingSound" }, game.Sounds.ToHashSet());
        // Water is poured with the sound of milk, so that one proves nothing.
        Assert.Contains(game.Sounds, sound => sound is "honey" or "choco" or "cream");
    }

    [Fact]
    public void A_day_closed_early_stands_still_behind_its_summary_and_leaves_the_next_day_clean()
    {
        using var game = TestGame.InGarden(Saves.Late);
        var cafe = game.Cafe;
        // All jars start at 9, so a count below 9 later proves that a topping was used and not
        // refilled.
        Array.ForEach(cafe.toppings, jar => jar.count = 9);
        game.OpenCafeDay("6");
        Array.Clear(cafe.currentStage.thiefProbabilityTable);
        // Stops in the middle of the work, with tea used, a topping taken and a cup still brewing,
        // so that closing has something to interrupt.
        new Barista(game).WorkUntil(() => game.Player.cafeTeaCount > 0
            && cafe.toppings.Any(jar => jar.count < 9) && cafe.cups.Any(cup => cup.autoCompletion.IsWorking()));
        game.Carry(cafe.cookieBox, cafe.customers.First(customer => !customer.timeOut));
        // The tap is left running on purpose; its sound must stop with the day.
        game.Touch(cafe.water.hotWater);
        game.CloseCafeEarly();
        game.Wait(1);
        Assert.DoesNotContain(game.All<AudioSource>(), source => source is { IsPlaying: true, Clip.Name: "water" or "makingSound" });
        // Long enough for waiting customers to lose patience if time still ran for them behind the
        // summary.
        game.Wait(90);
        Assert.Equal((0, 0), (game.Player.cafeFailCount, game.Garden.summary.fameCount));
        game.CloseSummary();

        game.OpenCafeDay("6");
        AssertClean(game);
        var counts = cafe.toppings.Select(jar => jar.count).ToList();
        // Jars belong to the player and not to the day, so the new day keeps the lower counts and
        // the restart must bring back the same ones.
        Assert.Contains(counts, count => count < 9);
        game.Restart();
        Assert.Equal(counts, game.Cafe.toppings.Select(jar => jar.count));
    }

    [Fact]
    public void A_day_that_runs_out_of_tea_sends_its_customers_off_tells_the_story_and_leaves_the_next_day_clean()
    {
        // A manager might save the last teabag.
        using var game = TestGame.InGarden(player => (player.playerTeabags[0].count, player.cafePlacedNimbit) = (1, ""));
        var cafe = game.Cafe;
        game.OpenCafeDay();
        // One teabag cannot serve two customers, so somebody is still waiting when the tea is
        // gone.
        game.WaitUntil(() => cafe.customers[1].all.Active);
        new Barista(game).WorkUntil(() => game.IsInStory);
        Assert.True(game.Player.cafeFailCount > 0);
        // The single teabag made one cup, and café time stands at 0 while the story is told.
        Assert.Equal((1, 0f), (game.Player.cafeTeaCount, game.App.Time.Scale));
        var commands = new List<string>();
        // The listener has to be added before the story is read, or its command would go
        // unnoticed.
        game.Garden.storyPrinter.eventCommand.AddListener(commands.Add);
        game.ReadStory();
        Assert.Equal(["endCafe"], commands);
        cafe.EndCafe();
        game.CloseSummary();

        game.Player.AddTeabag(game.Data.FindTeabag(Saves.Starter), 20);
        game.OpenCafeDay();
        AssertClean(game);
        game.PlayCafeDay();
        Assert.Equal(0, game.Player.cafeFailCount);
    }

    [Fact]
    public void The_day_waits_for_its_last_customer_and_pays_its_fame_once()
    {
        using var game = TestGame.InGarden();
        game.SetProperty("cafeTimerMaxSec", "20");
        game.OpenCafeDay();
        // Twice the length of the day has passed, but the customer still at the counter keeps it
        // open.
        game.Wait(40);
        Assert.False(game.Cafe.isTimeOut);
        Assert.Single(game.Cafe.customers, customer => customer.all.Active);

        game.WaitUntil(() => game.Cafe.isTimeOut, seconds: 60);
        // The day has already ended by itself; this second ending must not pay again. One failure
        // earns the base fame of 15.
        game.Cafe.EndCafe();
        Assert.Equal((1, 15), (game.Player.cafeFailCount, game.Player.stages[0].fameExp));
    }

    [Fact]
    public void Nobody_comes_while_every_character_is_at_the_counter()
    {
        using var game = TestGame.InGarden();
        game.OpenCafeDay();
        // With one character left and no thieves, the other seats must stay empty until he has
        // gone.
        game.Cafe.npcs.RemoveRange(1, game.Cafe.npcs.Count - 1);
        Array.Clear(game.Cafe.currentStage.thiefProbabilityTable);
        game.Wait(50);
        Assert.Single(game.Cafe.customers, customer => customer.all.Active);
        game.WaitUntil(() => game.Player.cafeFailCount == 1);
        // Once he has left, the same character may come back and order again.
        game.WaitUntil(() => game.Cafe.customers[0].order.IsActive);
    }

    [Fact]
    public void Opening_takes_one_energy_and_starts_a_full_store_recharging()
    {
        using var game = TestGame.InGarden(player => player.energy = 5);
        // Lets time pass, so that a recharge counted from an earlier moment would fall outside the
        // one-second window below.
        game.Wait(30);
        game.ChooseMenu("1");
        var now = game.Clock.GetUtcNow();
        // The second tap must not pay again: 5 becomes 4, not 3.
        game.DoubleTap("teabags/start");
        Assert.Equal(4, game.Player.energy);
        Assert.InRange(game.Player.lastEnergyGainDateTimeOffset, now, now.AddSeconds(1));
    }

    [Fact]
    public void A_story_day_is_free_has_no_arrivals_and_ends_as_a_full_day()
    {
        using var game = TestGame.InGarden();
        game.ChooseMenu("1");
        game.Cafe.OpenCafeStoryMode(1, "1_1_start");
        game.WaitUntil(() => game.IsInStory);
        Assert.Equal(0, game.App.Time.Scale);
        game.Garden.storyPrinter.End();
        game.Wait(30);
        Assert.DoesNotContain(game.Cafe.customers, customer => customer.all.Active);
        game.Cafe.EndCafeByStory();
        // No energy was taken from the 10, and the fame equals that of a day without failures.
        Assert.Equal((10, 20), (game.Player.energy, game.Garden.summary.fameCount));
    }

    /// <summary>
    /// Serves the right tea at a wrong temperature: a hot order is made cold, and a cold or normal
    /// one hot. An order must already be waiting, or First throws.
    /// </summary>
    static void SpoilAnOrder(TestGame game)
    {
        var (cup, customer) = (game.Cafe.cups[0], game.Cafe.customers.First(customer => customer.wantedTea != null));
        var wrong = customer.wantedTemperature == WaterJar.Temperature.hot ? WaterJar.Temperature.cold : WaterJar.Temperature.hot;
        game.BrewCup(cup, customer.wantedTea!.id, wrong);
        game.Carry(cup, customer);
    }

    static void AssertClean(TestGame game)
    {
        var (cafe, player) = (game.Cafe, game.Player);
        // Only places that hold a cup are checked; each must be empty and within reach of a
        // finger.
        Assert.All(cafe.cups.Where(cup => cup.haveCup), cup => Assert.True(cup.IsAvailable() && game.Reach(cup) != null));
        Assert.DoesNotContain(cafe.customers, customer => customer.all.Active);
        Assert.DoesNotContain(cafe.cafeAssistantNMBs, assistant => assistant.working);
        Assert.Equal((0, false), (cafe.water.waterAmount, cafe.water.isPouringHot));
        Assert.Equal(cafe.currentStage.cookieCount, cafe.cookieBox.cookieCount);
        Assert.Equal(0, cafe.timerCount + player.cafeTeaCount + player.cafePlusGold + player.cafeFailCount + player.cafeBestCount);
        // The label is checked apart from the counter, because it could still show the income of
        // the day before.
        Assert.Equal((1f, "0"), (game.App.Time.Scale, cafe.cafePlusGoldManager.goldPlusText.Text));
    }
}
