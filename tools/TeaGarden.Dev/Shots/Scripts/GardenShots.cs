/*
 * Pictures the garden in an early game, then in a late one with many creatures, and at last after
 * hours away. The early game is closed before the late one opens.
 */
namespace TeaGarden.Dev;

/// <summary>The garden, its menu, the creature panel and the teabags made while away.</summary>
sealed class GardenShots : ShotScript
{
    protected override void Play()
    {
        using (var early = InGarden())
        {
            early.Wait(85);
            Take(early, "early");
            early.Tap("hud/menu");
            early.Wait(1);
            Take(early, "menu");
            early.Tap("hud/menu", "hud/mossock");
            Take(early, "picker-few");
            early.Tap("picker/plus");
            Take(early, "room");
        }

        using var game = InGarden(player =>
        {
            Saves.Late(player);
            (player.farmPlacedNimbit, player.playerNMBs[8].isNew) = (player.playerNMBs[9].id, true);
        });
        foreach (var (name, x) in new[] { ("late", 0), ("late-left", -6), ("late-right", 6) })
        {
            game.PanTo(x);
            Take(game, name);
        }
        game.Tap("hud/mossock");
        // The point itself is not used: aiming brings the row of the creature at the farm into
        // view.
        game.Aim(game.Find($"picker/{game.Player.playerNMBs[9].id}/stats"));
        Take(game, "picker");
        // The restart keeps the save and lets ten hours pass, in which teabags are made.
        game.Restart(away: TimeSpan.FromHours(10));
        game.Wait(0.5f);
        Take(game, "away");
    }
}
