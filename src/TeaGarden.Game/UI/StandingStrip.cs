namespace TeaGarden.Game;

/// <summary>
/// A strip that stays on every screen for as long as something holds that the player must not miss, as a passing toast may be.
/// In the garden it lies between the buttons down the two sides, below the top bar that every screen has; at the counter, over the
/// seam between the customers and their cups, since the orders and the day's clock fill the top.
/// </summary>
public sealed class StandingStrip : Component
{
    const float StripTop = -196;
    const float CounterStripY = -12;
    const float TextWidth = 440;
    const float TextWidthAlone = 640;

    readonly Node strip;

    /// <summary>The strip, named <paramref name="name"/>, says the text of <paramref name="textKey"/> beside the given buttons.</summary>
    public StandingStrip(string name, string textKey, params ReadOnlySpan<Node> buttons) : base($"{name} strip")
    {
        Node[] parts = [Kit.Text(textKey, Theme.SmallText).Wide(buttons.IsEmpty ? TextWidthAlone : TextWidth), .. buttons];
        strip = new Row(Theme.Gap, parts).Padded(32, 8).Backed(Kit.Panel(Theme.Cream)).Blocking().Named(name).Hidden();
        Add(new Canvas(Layer.Standing).With(strip));
    }

    public bool IsShown
    {
        get => strip.IsActive;
        set => strip.Active = value;
    }

    protected override void OnUpdate()
    {
        if (!strip.IsActive)
            return;
        var atCounter = App.Scenes.Current is MainGardenScene { cafeController.cafePanel.IsActive: true };
        (strip.Anchor, strip.Position) = atCounter
            ? (Engine.Anchor.Center, new Vector2(0, CounterStripY))
            : (Engine.Anchor.Top, new Vector2(0, StripTop));
    }
}
