namespace TeaGarden.Dev;

/// <summary>What a player does in the garden: looking around, choosing creatures, gathering teabags and decorating.</summary>
public static class GardenSteps
{
    static readonly Vector2 OpenSky = new(540, 420);

    extension(TestGame game)
    {
        /// <summary>Drags the sky until a world x is as near to the middle as it gets.</summary>
        public void PanTo(float x)
        {
            const float LongestDrag = 480, ShortestDrag = 40;
            var wanted = Math.Clamp(x, BgMovement.bgMinX, BgMovement.bgMaxX);
            for (var drags = 0; drags < 4; drags++)
            {
                var pixels = Math.Clamp((game.App.Camera.Position.X - wanted) * Node.PixelsPerUnit, -LongestDrag, LongestDrag);
                if (Math.Abs(pixels) > ShortestDrag)
                    game.Drag(OpenSky, OpenSky + new Vector2(pixels, 0));
            }
            game.RestHand();
        }

        /// <summary>Chooses a creature in the open creature panel.</summary>
        public void PickCreature(string id) => game.Tap($"picker/{id}/place");

        /// <summary>Taps every teabag in the garden that nobody is standing on.</summary>
        public void GatherTeabags()
        {
            foreach (var item in game.All<GardenItem>().ToList())
            {
                game.PanTo(item.X);
                if (game.Reach(item) is { } point)
                    game.Tap(point);
            }
        }

        /// <summary>In the open decoration shop, shows a decoration's details.</summary>
        public void OpenDecoration(string id) => game.Tap($"tab_{game.Data.FindGardenDeco(id).category}", $"decoShop/list/{id}");

        /// <summary>Drags the object that is being placed to a world x on the screen.</summary>
        public void DragDecorationTo(float x)
        {
            var grip = game.Aim(game.Find("garden/handle"));
            game.Drag(grip, grip with { X = game.App.Camera.ToScreen(new Vector2(x, 0)).X });
            game.Wait(0.2f);
        }

        /// <summary>Picks a creature up and drops it on a garden object.</summary>
        public void CarryTo(string creatureId, string objectId)
        {
            game.PanTo(game.Find($"creatures/{creatureId}").WorldPosition.X);
            var (creature, target) = (game.Find($"creatures/{creatureId}"), game.Find($"garden/{objectId}"));
            game.Press(game.Aim(creature));
            game.MoveTo(game.App.Camera.ToScreen(target.WorldPosition + new Vector2(0, 0.5f)));
            game.Release();
            game.Wait(0.5f);
        }
    }
}
