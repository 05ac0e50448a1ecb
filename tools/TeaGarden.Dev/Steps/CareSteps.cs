namespace TeaGarden.Dev;

/// <summary>What a player does with a creature, in the garden and in the care view.</summary>
public static class CareSteps
{
    const float StrokeSeconds = 0.25f;
    const float StrokePixels = 90;

    extension(TestGame game)
    {
        public NMBController CaredCreature => game.Player.interactingNMB ?? throw new DriverException("The care view is not open.");

        public NMBController Creature(string id) => game.Garden.gardenPanelManager.nmbControllers.FirstOrDefault(it => it.nmb?.id == id)
            ?? throw new DriverException($"{id} is not in the garden.");

        /// <summary>Pans to a creature and waits until no other stands in the way.</summary>
        public Vector2 Approach(NMBController creature)
        {
            for (var tries = 0; tries < 60; tries++, game.Wait(1))
            {
                game.PanTo(creature.X);
                if (game.Reach(creature.nmbBtn) is { } point)
                    return point;
            }
            return game.Aim(creature.nmbBtn);
        }

        public NMBController OpenCare(string id)
        {
            var creature = game.Creature(id);
            game.Tap(game.Approach(creature));
            game.WaitUntil(() => game.Player.interactingNMB == creature, seconds: 2);
            game.Wait(0.3f);
            return creature;
        }

        public void LeaveCare() => game.Tap("care/exit");

        /// <summary>Picks a creature up and lets it go over a point of the screen.</summary>
        public void Carry(NMBController creature, Vector2 to)
        {
            game.Press(game.Approach(creature));
            game.MoveTo(to);
            game.Release();
            game.Wait(0.5f);
        }

        public void Pat(float seconds)
        {
            game.Press(game.Aim(game.CaredCreature.nmbBtn));
            game.Stroke(seconds);
            game.Release();
        }

        /// <summary>Moves the finger, which is already down, to and fro over the creature.</summary>
        public void Stroke(float seconds)
        {
            var middle = game.CaredCreature.nmbBtn.ScreenBounds.Center;
            for (var stroke = 0; stroke < seconds / StrokeSeconds; stroke++)
                game.MoveTo(middle + new Vector2(stroke % 2 == 0 ? StrokePixels : -StrokePixels, 0), StrokeSeconds);
        }

        /// <summary>Drags a food from the open shelf to the creature.</summary>
        public void Offer(string foodId) => game.Drag(game.Find("meal/" + foodId), game.CaredCreature.nmbBtn);

        public void Feed(string foodId)
        {
            game.Tap("care/feed");
            game.Offer(foodId);
            game.WaitUntil(() => !game.CaredCreature.isBusy);
            game.Tap("meal/close");
        }

        public void Wash()
        {
            game.Tap("care/wash");
            game.Press(game.Aim(game.Find("bath/brush")));
            for (var seconds = 0; seconds < 20 && game.CaredCreature.Record.cleanRate < NMBController.MaxRate; seconds++)
                game.Stroke(1);
            game.Release();
            game.WaitUntil(() => !game.CaredCreature.isBusy);
        }

        /// <summary>Taps a creature that wants to talk, gives answer 1 or 2, and hears the reply out.</summary>
        public void Talk(int answer)
        {
            game.Tap(game.CaredCreature.nmbBtn);
            game.WaitUntil(() => game.IsShown("talk/answer2"));
            game.Tap($"talk/answer{answer}");
            while (game.IsShown("talk/panel"))
                game.Tap("talk/go on");
        }

        /// <summary>Presses the level-up button and taps through the growth and the teabag's sheet, if they come.</summary>
        public void LevelUp()
        {
            var creature = game.CaredCreature;
            game.Tap("care/level up");
            while (creature.isBusy)
            {
                string[] ways = ["growth/message", "growth/OK"];
                game.WaitUntil(() => !creature.isBusy || ways.Any(game.CanTap), what: "the level-up goes on");
                if (ways.FirstOrDefault(game.CanTap) is { } way)
                    game.Tap(way);
            }
        }
    }
}
