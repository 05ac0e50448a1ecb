/*
 * Goes through the decoration shop in one game, then pictures three themed gardens, each in a game
 * of its own. Shop buys, places and moves a swing, and looks at the edit mode, the stats and a
 * wall preview. Set puts a full theme into the save before the garden opens, so its pictures need
 * no taps.
 */
namespace TeaGarden.Dev;

/// <summary>The decoration shop, its modes, the gardening stats, and each set of decorations in use.</summary>
sealed class DecoratingShots : ShotScript
{
    protected override void Play()
    {
        using (var game = InGarden(player =>
        {
            player.tutorialInteriorEnded = true;
            player.stages.Add(new PlayerStageData { id = "2", fameLevel = 1, sawStory = true });
            player.gold = 9000;
            // This tree stands where the swing first lands, which gives Shop its overlap.
            Saves.Decorate(player, "back_appleTree", -2.5f);
        }))
        {
            Shop(game);
        }
        Set("forest", "wall_forest", "ground_leaves", "fence_log", "back_swing", "back_mushroomHouse", "front_picnic", "front_campfire");
        Set("sea", "wall_sea", "ground_sand", "fence_rope", "back_hammock", "back_lighthouse", "front_pool", "front_sandcastle");
        Set("night", "wall_night", "ground_marble", "fence_gold", "back_moonSwing", "back_fountain", "front_cloudBed", "front_starLamp");
    }

    void Shop(TestGame game)
    {
        game.Tap("hud/decorate");
        Take(game, "shop");
        game.OpenDecoration("back_swing");
        game.Tap("decoDetail/buy");
        game.Wait(1);
        Take(game, "detail");
        game.Tap("decoDetail/place");
        Take(game, "level-up");
        game.Wait(2);
        // Confirming while the swing overlaps the tree does not place it. It is dragged to 2.4,
        // well away from the tree at -2.5, and confirmed again.
        game.Tap("console/confirm");
        Take(game, "overlap");
        game.DragDecorationTo(2.4f);
        game.Wait(4);
        Take(game, "placing");
        game.Tap("console/confirm", "arrange");
        game.Wait(1);
        Take(game, "edit-mode");
        game.Tap("editMode/done", "gardening", "gardeningStats/sweet/plus", "gardeningStats/exp");
        Take(game, "stats");
        game.Tap("gardeningStats/close", "tab_wall");
        Take(game, "walls");
        game.OpenDecoration("wall_sea");
        game.Tap("decoDetail/preview");
        Take(game, "preview");
    }

    /// <summary>
    /// The seats are given a creature to use them and the other pieces are not, so the order of the
    /// arguments matters: swapping a seat with its neighbour would put a creature on the wrong
    /// piece.
    /// </summary>
    void Set(string name, string wall, string ground, string fence, string backSeat, string back, string frontSeat, string front)
    {
        using var game = InGarden(player =>
        {
            // Wall, ground and fence have no place along the garden, while the pieces below take
            // an x. Those of one row stand apart: -3 and 3.6 at the back, 2 and -3 in front.
            foreach (var id in new[] { wall, ground, fence })
                player.PlaceGardenDeco(GardenDecoPlacement.Create(id));
            Saves.Decorate(player, backSeat, -3, Saves.Starter);
            Saves.Decorate(player, back, 3.6f);
            Saves.Decorate(player, frontSeat, 2, Saves.SecondCreature);
            Saves.Decorate(player, front, -3);
        });
        Take(game, name);
    }
}
