/*
 * Pictures two café days, each in its own game that is closed before the next opens. FirstStage
 * pours by hand to show the jug, the bin and the cup, then lets a Barista work until a wanted
 * moment comes. LastStage leaves nearly all the work to the Barista and waits on the state of
 * customers, cups and jars rather than on fixed times.
 */
namespace TeaGarden.Dev;

/// <summary>A quiet day on the first stage, and a crowded one on the last.</summary>
sealed class CafeShots : ShotScript
{
    protected override void Play()
    {
        FirstStage();
        LastStage();
    }

    void FirstStage()
    {
        using var game = InGarden();
        var (cafe, cup, customer) = (game.Cafe, game.Cafe.cups[0], game.Cafe.customers[0]);
        game.ChooseMenu("1");
        game.Tap("teabags/start");
        game.Wait(0.3f);
        Take(game, "opening");
        game.WaitUntil(() => customer.order.IsActive);
        game.Touch(cafe.water.hotWater);
        game.Wait(1.5f);
        Take(game, "tap");
        // A jug filled to its whole capacity is more than the cup takes, which gives the overflow
        // picture.
        game.FillJug(WaterJar.Temperature.hot, WaterJar.Capacity);
        game.Carry(cafe.water, cup);
        Take(game, "overflow");
        // The press is held until Release, so the jug stays over the bin while the time passes and
        // the picture is taken.
        game.Press(game.Aim(cafe.water));
        game.MoveTo(cafe.binCollider.ScreenBounds.Center - new Vector2(90, 110));
        game.Wait(2.5f);
        Take(game, "bin");
        game.Release();
        // From here the jug holds the temperature that this customer asked for, so the cup can
        // become a proper order.
        game.FillJug(customer.wantedTemperature);
        game.Carry(cafe.water, cup);
        Take(game, "pour");
        new Barista(game).WorkUntil(() => cup.boostAble);
        Take(game, "boost");
        new Barista(game).WorkUntil(() => customer.timeOut);
        Take(game, "served");
        game.Tap("closeEarly");
        Take(game, "exit");
    }

    void LastStage()
    {
        using var game = InGarden(Saves.Late);
        var cafe = game.Cafe;
        game.OpenCafeDay("6");
        game.WaitUntil(() => cafe.customers.All(customer => customer.order.IsActive), seconds: 60);
        game.Wait(1);
        Take(game, "crowd");
        var barista = new Barista(game);
        barista.WorkUntil(() => cafe.toppings.Any(jar => jar.busy));
        Take(game, "topping");
        barista.WorkUntil(() => cafe.cups.Any(cup => cup.autoCompletion.IsWorking()));
        game.Wait(6);
        Take(game, "assistant");
        // Waits until some customer is away, or First below would find none and throw.
        game.WaitUntil(() => cafe.customers.Any(customer => !customer.all.Active), seconds: 60);
        cafe.customers.First(customer => !customer.all.Active).MakeThief(game.Garden.storyPrinter.FindNpc("thief"));
        game.Wait(2);
        Take(game, "thief");
        // The thief is left out, so that the evening picture waits for an ordinary customer who
        // has run out of time and is still in the café.
        barista.WorkUntil(() => cafe.customers.Any(customer => customer.timeOut && customer.all.Active && !customer.IsThief()));
        Take(game, "evening");
        game.PlayCafeDay();
        game.CloseSummary();
        Take(game, "fame");
    }
}
