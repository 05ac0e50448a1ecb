namespace TeaGarden.Tests;

/// <summary>The last stage's counter, open, with full jars, no manager, and nobody coming unless the test sends them.</summary>
public abstract class QuietCounter : IDisposable
{
    protected const string Tea = Saves.Starter;
    protected const int Price = 170;

    protected readonly TestGame game = TestGame.InGarden(player =>
    {
        Saves.Late(player);
        player.cafePlacedNimbit = "";
    });

    protected QuietCounter()
    {
        Array.ForEach(Cafe.toppings, jar => jar.count = 5);
        game.OpenCafeDay("6");
        Cafe.ToggleCafeCicle(false);
        Cafe.currentStage.tags = [];
    }

    protected CafeController Cafe => game.Cafe;
    protected Cup Cup => Cafe.cups[0];
    protected Customer Guest => Cafe.customers[0];
    protected Teabag Stock => game.Player.playerTeabags.First(teabag => teabag.id == Tea);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An order with a running gauge, for whatever the draw wants.</summary>
    protected void SendCustomer() => Guest.MakeOrder([Stock], game.Garden.storyPrinter.FindNpc("fox"));

    protected void SendScriptedOrder(int temperature, int topping = -1, bool stack = false) =>
        Cafe.MakeSpecificOrder(game.Garden.storyPrinter.FindNpc("fox"), Stock, temperature, topping, stack);

    protected void SendThief() => Guest.MakeThief(game.Garden.storyPrinter.FindNpc("thief"));

    protected void AssertSays(string key) => Assert.Contains(I18n.Format(key), game.Texts);
}
