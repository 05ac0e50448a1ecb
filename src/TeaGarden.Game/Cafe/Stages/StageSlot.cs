/*
 * Builds a tile that stays inactive until Set fills it, and which Set can fill again for another
 * stage. The figure and the question mark share the tile, and Set activates exactly one of them.
 */
namespace TeaGarden.Game;

/// <summary>A stage as a tile: its host's figure once it is open, a question mark before.</summary>
public sealed class StageSlot : Node
{
    readonly Figure figure = new("character");
    readonly Node select;
    readonly Label text;
    readonly Node questionMark;

    /// <summary>
    /// The selection box comes first and reaches 10 beyond the tile on every side, so it shows as a
    /// rim around the card.
    /// </summary>
    public StageSlot() : base("stage slot", active: false) => this.Sized(220, 300).With(
        select = new Box(Theme.Sun, Theme.Radius + 10).Fill(-10),
        Kit.Card().Fill(),
        figure.Scaled(0.32f).At(0, -76),
        questionMark = Kit.Icon("question", 120).At(0, 24),
        text = Kit.Label(Theme.SmallText).OneLine().Sized(190, 48).At(Engine.Anchor.Bottom, 0, 14));

    public void Set(string skinName, bool isOpened, bool isSelect, string text)
    {
        // A closed stage leaves the figure's old skin in place, which does no harm while the
        // figure is inactive.
        if (isOpened)
        {
            figure.SetSkin(skinName);
            figure.SetAnimation(0, "idle", loop: true);
        }
        (figure.Active, questionMark.Active, select.Active, this.text.Text) = (isOpened, !isOpened, isSelect, text);
        Show();
    }
}
