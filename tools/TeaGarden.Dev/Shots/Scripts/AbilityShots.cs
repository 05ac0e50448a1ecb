/*
 * Walks one game through the ability hall and takes a named picture at each step. Play readies a
 * creature with the full number of abilities, Upgrade puts it through four casts, and Switch seats
 * it beside the starter. Dice are loaded before a cast, so that its outcome is known in advance,
 * and the waits between taps pick the moment of the animation that is pictured.
 */
namespace TeaGarden.Dev;

/// <summary>The ability hall: the choice, an upgrade with each of its outcomes, and a switch.</summary>
sealed class AbilityShots : ShotScript
{
    /// <summary>
    /// Both the level given to the first two abilities and the one the dice are loaded for, so the
    /// two have to stay equal.
    /// </summary>
    const int Level = 6;

    protected override void Play()
    {
        using var game = InGarden(player =>
        {
            Saves.Late(player);
            var gifted = Gifted(player);
            gifted.growStage = 3;
            (gifted.abilities[0].upgradeLevel, gifted.abilities[1].upgradeLevel, gifted.abilities[2].upgradeLevel) = (Level, Level, 10);
        });
        game.OpenAbilityHall();
        game.Wait(1.5f);
        Take(game, "hall");
        Upgrade(game);
        game.Tap("hall/back");
        Switch(game);
    }

    /// <summary>
    /// First throws when no creature has the full number, so the late save must hold one.
    /// </summary>
    static NMBData Gifted(PlayerData player) => player.playerNMBs.First(nmb => nmb.abilities.Count == WizardService.MostAbilities);

    void Upgrade(TestGame game)
    {
        game.Tap("hall/upgrade");
        game.Wait(1.5f);
        Take(game, "empty-table");
        game.Tap("upgrading/cushion");
        game.PickCreature(Gifted(game.Player).id);
        game.Wait(1.5f);
        Take(game, "upgrade");
        game.Tap("ability0/buy");
        Take(game, "request");
        game.LoadUpgradeDice(Level, success: 1, downgrade: 0);
        game.Tap("request/buy");
        game.Wait(1.6f);
        Take(game, "cast");
        game.Wait(1.8f);
        Take(game, "success");
        game.Tap("result/OK");

        // Neither cast succeeds. The second also rolls a downgrade, which the shield is there to
        // stop.
        foreach (var (name, downgrade) in new[] { ("no-effect", 0), ("shielded", 1) })
        {
            game.LoadUpgradeDice(Level, success: 0, downgrade);
            game.CastUpgrade(1);
            game.Wait(1);
            Take(game, name);
            game.Tap("result/OK");
        }
        // No dice are loaded here: the last set were success 0 and downgrade 1, in the loop's
        // second pass. The tap on the shell is what sets this cast apart from the shielded one.
        game.Tap("ability1/buy", "request/shell", "request/buy", "upgrading/skip");
        game.Wait(1);
        Take(game, "downgrade");
        game.Tap("result/OK");
    }

    void Switch(TestGame game)
    {
        game.SeatForSwitch(Saves.Starter, Gifted(game.Player).id);
        game.Wait(1.5f);
        Take(game, "switch");
        game.Tap("switching/buy");
        game.Wait(1.6f);
        Take(game, "switch-cast");
        game.Wait(2.2f);
        Take(game, "switched");
    }
}
