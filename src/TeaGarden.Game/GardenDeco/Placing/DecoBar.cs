namespace TeaGarden.Game;

/// <summary>What the decorating modes show over the garden: a line of advice at the top, and buttons on the hedge.</summary>
public class DecoBar : Component
{
    protected DecoBar(string name, string adviceKey) : base(name, active: false) => this.Fill().Add(
        new Row(0, Kit.Text(adviceKey).WrapAt(860)).Padded(44, 22).Backed(Kit.Panel(Theme.Cream, 44))
            .At(Engine.Anchor.Top, 0, -170),
        Kit.Image("garden/hedge").At(Engine.Anchor.Bottom),
        Buttons = new Row(Theme.Gap).At(Engine.Anchor.Bottom, 0, 56));

    public DecoBar(string name, string adviceKey, Button button) : this(name, adviceKey) => Buttons.Add(button);

    protected Row Buttons { get; }

    protected override void OnEnable() => Buttons.SlideIn(new Vector2(0, -160), 0.2f, Ease.OutBack);
}
