namespace TeaGarden.Dev;

/// <summary>A player's hands at the counter. Each step gives up quietly when a story or the summary has come over its control.</summary>
public static class CafeSteps
{
    /// <summary>The least time between two actions.</summary>
    public const float PauseSeconds = 0.35f;

    const float DragSeconds = 0.3f;

    // A little over the mark, as a hand would stop.
    const int FullEnough = WaterJar.goodAmount + 3;

    extension(TestGame game)
    {
        public CafeController Cafe => game.Garden.cafeController;

        /// <summary>Works the open cafe until the summary is up.</summary>
        public void PlayCafeDay(float mistakeRate = 0, int seed = 1) => new Barista(game, mistakeRate, seed).WorkUntil(() => false);

        public bool Touch(Node node)
        {
            var point = game.Reach(node);
            if (point != null)
                game.Click(point.Value);
            game.Wait(PauseSeconds);
            return point != null;
        }

        public void Carry(Node tool, Node target)
        {
            if (game.Reach(tool) is { } point)
                game.Drag(point, (target is Customer customer ? customer.touchArea : target).ScreenBounds.Center, DragSeconds);
            game.Wait(PauseSeconds);
        }

        /// <summary>Runs the taps until the jug holds this much, half from each for normal water.</summary>
        public void FillJug(WaterJar.Temperature temperature, int amount = FullEnough)
        {
            var jar = game.Cafe.water;
            var tap = temperature == WaterJar.Temperature.hot ? jar.hotWater : jar.coldWater;
            if (temperature == WaterJar.Temperature.normal)
                RunTap(game, jar.hotWater, amount / 2);
            RunTap(game, tap, amount);
            if (tap.IsOn)
                game.Touch(tap);
        }

        /// <summary>Taps a cup of water and picks its tea from the list.</summary>
        public void PutTeabag(Cup cup, string teabagId)
        {
            game.Touch(cup);
            if (game.Garden.teabagSelectPanel.IsActive)
                game.Tap(game.IsShown($"teabags/{teabagId}") ? $"teabags/{teabagId}" : "teabags/close");
            game.Wait(PauseSeconds);
        }

        /// <summary>Turns the shelf to a jar's page.</summary>
        public Topping FindJar(string toppingId)
        {
            var cafe = game.Cafe;
            var jar = cafe.toppings.First(jar => jar.id == toppingId);
            if (!jar.Active)
                game.Touch(cafe.toppingDownButton.Interactable ? cafe.toppingDownButton : cafe.toppingUpButton);
            return jar;
        }

        /// <summary>Makes one cup from the tap to the last topping, with no boosts and no eye for anything else.</summary>
        public void BrewCup(Cup cup, string teabagId, WaterJar.Temperature temperature, params string[] toppingIds)
        {
            game.FillJug(temperature);
            game.Carry(game.Cafe.water, cup);
            game.WaitUntil(() => cup.haveWater);
            game.PutTeabag(cup, teabagId);
            game.WaitUntil(() => cup.teaCompleted);
            foreach (var id in toppingIds)
                game.Carry(game.FindJar(id), cup);
        }

        public void CloseCafeEarly() => game.Tap("closeEarly", "exitPanel/Close up");
    }

    static void RunTap(TestGame game, WaterTap tap, int amount)
    {
        var jar = game.Cafe.water;
        if (jar.waterAmount >= amount || (!tap.IsOn && !game.Touch(tap)))
            return;
        game.WaitUntil(() => jar.waterAmount >= amount || !tap.IsOn || game.App.Time.Scale == 0);
    }
}
