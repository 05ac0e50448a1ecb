/*
 * Plays ability switches between two creatures through the game's own screens and checks the
 * price, the saved result, the state of the buy button and the effect on brewing. InGarden
 * prepares a player whose second creature has abilities of its own, and InHall goes on from there
 * to the ability hall.
 */
namespace TeaGarden.Tests;

public sealed class AbilitySwitchTests
{
    const string Left = Saves.Starter;
    const string Right = Saves.SecondCreature;

    [Fact]
    public void A_switch_swaps_whole_lists_and_is_paid_and_saved_once_before_the_cast_ends()
    {
        using var game = InHall(dia: 2500);
        game.Log.Allow("abilitySwitchDiaPrice");
        game.SetProperty("abilitySwitchDiaPrice", null);
        var (left, right) = (Abilities(game, Left), Abilities(game, Right));
        game.SeatForSwitch(Left, Right);
        // The second tap must not pay again: 2500 - 1000 leaves the 1500 expected below, while two
        // payments would leave 500.
        game.DoubleTap("switching/buy");
        // The cast is still running here, so the tap on a cushion must not open the picker.
        game.Tap("switching/left/cushion");
        Assert.False(game.IsShown("picker"));

        // Killed without waiting for the cast to end, so the swap and the payment survive only if
        // they were saved at the purchase.
        game.Kill();
        game.Launch().EnterGarden();
        Assert.Equal((right, left, 1500), (Abilities(game, Left), Abilities(game, Right), game.Player.dia));
    }

    [Fact]
    public void A_switch_needs_two_different_creatures_and_the_candy()
    {
        // 300 candies pay for one switch but not for a second, which is what the last assert
        // relies on.
        using var game = InHall(dia: 300);
        var switching = game.Garden.nmbAbilityManager.abilitySwitchManager;
        game.SeatForSwitch(Left, Left);
        Assert.True(game.Shows("already prepared"));
        Assert.False(switching.purchaseButton.Interactable);
        game.PickCreature(Right);
        Assert.True(switching.purchaseButton.Interactable);
        game.Tap("switching/right/change", $"picker/{Right}/unplace");
        Assert.False(switching.purchaseButton.Interactable);

        game.Tap("switching/right/cushion", $"picker/{Right}/place", "switching/buy");
        game.Wait(3.5f);
        game.Tap("result/OK");
        Assert.True(switching.nmbSlot1.IsNotReady() && switching.nmbSlot2.IsNotReady());

        game.Tap("hall/back");
        game.SeatForSwitch(Left, Right);
        Assert.False(switching.purchaseButton.Interactable);
    }

    [Fact]
    public void A_switch_and_then_an_upgrade_each_make_the_cafe_manager_brew_sooner()
    {
        var unaided = BrewingTime(_ => { });
        var switched = BrewingTime(game => game.SwitchAbilities(Left, Right));
        var upgraded = BrewingTime(game =>
        {
            game.SwitchAbilities(Left, Right);
            game.UpgradeAbility(Left);
        });

        // The starter brews in all three runs. It gains fast_tea_making only by the switch, and
        // the upgrade then raises it further.
        Assert.True(unaided > switched && switched > upgraded, $"{unaided}, {switched}, {upgraded}");
    }

    /// <summary>The game time that the first cup of a day takes, after a visit to the hall.</summary>
    static TimeSpan BrewingTime(Action<TestGame> visit)
    {
        using var game = InGarden(dia: 300);
        visit(game);
        game.OpenCafeDay();
        // Measured on the game's own clock, so the speed of the machine that runs the test plays
        // no part.
        var start = game.Clock.GetUtcNow();
        game.BrewCup(game.Cafe.cups.First(cup => cup.IsActive), Left, WaterJar.Temperature.hot);
        return game.Clock.GetUtcNow() - start;
    }

    /// <summary>
    /// Gives the abilities in their order, such as "more_gold:4" for one at level 4, so that two
    /// lists compare as plain text.
    /// </summary>
    static string Abilities(TestGame game, string id) =>
        string.Join(' ', game.Player.FindNmb(id)?.abilities.Select(ability => $"{ability.abilityId}:{ability.upgradeLevel}") ?? []);

    static TestGame InGarden(int dia) => TestGame.InGarden(player =>
    {
        player.stages.Add(new PlayerStageData { id = "4", fameLevel = 1, sawStory = true });
        (player.tutorialAbilityEnded, player.dia) = (true, dia);
        player.playerNMBs[1].abilities = [new() { abilityId = "fast_tea_making" }, new() { abilityId = "more_gold", upgradeLevel = 4 }];
    });

    static TestGame InHall(int dia)
    {
        var game = InGarden(dia);
        game.OpenAbilityHall();
        return game;
    }
}
