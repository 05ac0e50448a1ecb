/*
 * Buys ability upgrades at the table in the hall and checks what the player is told, charged and
 * left with. AtTable seats the starter creature at a given level with 50,000 gold and one shield
 * shell. Tests that need a certain outcome load the dice with odds of 1 or 0 first. A cast takes
 * between 2.5 and 3.5 seconds of game time, and the outcome is settled only at its end, so several
 * tests change the player or the tuning in between.
 */
namespace TeaGarden.Tests;

public sealed class AbilityUpgradeTests
{
    const int Gold = 50_000;
    const string Id = Saves.Starter;

    /// <summary>
    /// With a sure downgrade at level 5, the shell is used up and the level stays, or the shell is
    /// kept and the level falls to 4. Level 0 can't fall, so there the shell is kept as well.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, true, 6, 1, "Success!", "success")]
    [InlineData(5, 0, 0, true, 5, 1, "no effect", "maintain")]
    [InlineData(5, 0, 1, true, 5, 0, "thanks to the shield shell", "downgrade")]
    [InlineData(5, 0, 1, false, 4, 1, "I made a mistake", "downgrade")]
    [InlineData(0, 0, 1, true, 0, 1, "no effect", "maintain")]
    public void Every_outcome_is_told_paid_for_and_saved(
        int level, int success, int downgrade, bool usesShell, int levelAfter, int shellsAfter, string message, string logged)
    {
        using var game = AtTable(level);
        game.LoadUpgradeDice(level, success, downgrade);
        var price = NMBAbilityUpgradeHelper.GetUpgradePrice(level);

        game.Tap("ability0/buy");
        // The request starts with the shell chosen, so a tap takes it out.
        if (!usesShell)
            game.Tap("request/shell");
        game.DoubleTap("request/buy");
        game.Wait(2.5f);
        // 2.5 seconds in, the cast is still running: neither level nor gold has changed yet, and
        // the hall can't be left.
        Assert.Equal((level, Gold), (Level(game), game.Player.gold));
        Assert.False(game.CanTap("hall/back"));
        game.Wait(1);

        Assert.True(game.Shows(message));
        // The event names the step that was tried, whatever came of it: a fall from 5 to 4 is
        // still logged as 5_to_6.
        Assert.Single(game.AccountEvents(), $"ability_upgrade_{level}_to_{level + 1}_{logged}");
        game.Kill();
        game.Launch().EnterGarden();
        Assert.Equal((levelAfter, Gold - price, shellsAfter), (Level(game), game.Player.gold, game.Player.FindEtc("shell")?.count ?? 0));
    }

    [Fact]
    public void A_double_tap_on_a_price_only_opens_the_request()
    {
        using var game = AtTable(level: 5);
        game.Tap("ability0/buy");
        // The place of the buy button is noted while the request is open, so that the second tap
        // of a quick pair can be aimed at it after the request has been opened anew.
        var confirmation = game.Find("request/buy").ScreenBounds.Center;
        game.Tap("request/close");

        game.Click(game.Aim(game.Find("ability0/buy")));
        game.Wait(0.12f);
        game.Tap(confirmation);
        Assert.True(game.CanTap("request/buy"));
    }

    [Fact]
    public void A_skipped_cast_rolls_once_and_the_top_level_is_not_for_sale()
    {
        using var game = AtTable(level: 9);
        game.LoadUpgradeDice(9, success: 1, downgrade: 0);
        game.Tap("ability0/buy", "request/buy");
        // The second tap on skip must not roll again: from level 9 a single success gives 10 and
        // takes one price.
        game.DoubleTap("upgrading/skip");
        game.Wait(4);
        // At the top level this last tap must open no request.
        game.Tap("result/OK", "ability0/buy");

        Assert.Equal((10, Gold - NMBAbilityUpgradeHelper.GetUpgradePrice(9)), (Level(game), game.Player.gold));
        Assert.True(game.Shows("Lv. MAX"));
        Assert.False(game.IsShown("request"));
    }

    [Fact]
    public void The_shell_choice_is_kept_between_requests_and_offered_only_against_a_downgrade()
    {
        using var game = AtTable(level: 6);
        Assert.True(game.Shows("Downgrade 15%"));
        // The shell is taken out, and the request is closed and opened again. The offer to use a
        // shell shows that the choice was kept.
        game.Tap("ability0/buy", "request/shell", "request/close", "ability0/buy");
        Assert.True(game.Shows("Use a shield shell"));

        // With the only shell gone, choosing it must give a notice instead.
        game.Player.RemoveEtc("shell", 1);
        game.Tap("request/close", "ability0/buy", "request/shell");
        Assert.True(game.Shows("Not enough shield shells"));

        game.LoadUpgradeDice(6, success: 1, downgrade: 0);
        game.Tap("request/close", "ability0/buy");
        Assert.False(game.IsShown("request/shell"));
    }

    [Theory]
    [InlineData("abilityUpgradePrice0to1")]
    [InlineData("abilityUpgradeProbability0to1")]
    [InlineData("abilityDowngradeProbability0to1")]
    public void A_gap_in_the_tuning_takes_no_gold_and_leaves_the_hall_usable(string key)
    {
        using var game = AtTable(level: 0);
        game.Log.Allow(key, "Client error: fail to upgrade.");
        game.Tap("ability0/buy", "request/buy");
        // The value goes missing after the purchase was confirmed, so the failure comes at the end
        // of the cast, when the upgrade is worked out.
        game.SetProperty(key, null);
        game.Wait(3.5f);
        // The value is still missing, so a new request must not open either.
        game.Tap("ability0/buy");

        Assert.Equal((0, Gold), (Level(game), game.Player.gold));
        Assert.False(game.IsShown("request"));
        game.Tap("upgrading/change", "picker/close", "hall/back", "hall/close");
        Assert.True(game.CanTap("menu"));
    }

    [Fact]
    public void Gold_that_is_gone_by_the_end_of_the_cast_buys_nothing()
    {
        using var game = AtTable(level: 0);
        game.Tap("ability0/buy", "request/buy");
        // SetGold adds its argument to what is there: 50,000 + (1 - 50,000) leaves the 1 gold
        // expected below.
        game.Player.SetGold(1 - Gold);
        game.Wait(3.5f);
        game.Tap("ability0/buy");

        Assert.Equal((0, 1), (Level(game), game.Player.gold));
        Assert.False(game.IsShown("request"));
    }

    [Fact]
    public void A_load_during_the_cast_does_not_lose_the_level()
    {
        using var game = AtTable(level: 0);
        var saved = game.Await(RootStore.instance.playerDataStoreService.GetById(
            game.Player.currentUserId ?? "", game.Data.localStorageSavePrivateKey));
        game.Tap("ability0/buy", "request/buy");
        // Loads the data saved before the cast while the cast runs. The new level must land in the
        // loaded data, not in what it replaced.
        game.Player.LoadData(saved);
        game.Wait(3.5f);

        Assert.Equal(1, Level(game));
    }

    /// <summary>
    /// Null if the player doesn't have the creature, which no expected level equals.
    /// </summary>
    static int? Level(TestGame game) => game.Player.FindNmb(Id)?.abilities[0].upgradeLevel;

    static TestGame AtTable(int level)
    {
        var game = TestGame.InGarden(player =>
        {
            player.stages.Add(new PlayerStageData { id = "4", fameLevel = 1, sawStory = true });
            (player.tutorialAbilityEnded, player.gold, player.playerNMBs[0].abilities[0].upgradeLevel) = (true, Gold, level);
            player.AddEtc("shell", 1);
        });
        game.OpenAbilityHall();
        game.SeatForUpgrade(Id);
        return game;
    }
}
