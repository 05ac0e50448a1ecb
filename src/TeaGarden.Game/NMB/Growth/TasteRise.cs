/*
 * Shows one taste's old and new level in a row. Show writes both numbers but leaves only the old
 * one in view, and the caller then runs RevealArrow and RevealNewLevel to bring in the rest.
 */
namespace TeaGarden.Game;

/// <summary>One taste's level before and after a level-up, revealed in steps.</summary>
sealed class TasteRise : Node
{
    readonly Label before = Kit.Label(40).At(60, 0);
    readonly Node arrow = Kit.Icon("next", 56).At(170, 0);
    readonly Label after = Kit.Label(46).At(280, 0);

    public TasteRise(TasteStat taste) => this.Sized(760, 96).Add(
        Kit.Card().Fill(),
        Kit.Icon(taste.Name, 72).At(Engine.Anchor.Left, 22),
        Kit.Text(taste.Name).AlignLeft().Sized(240, 60).At(Engine.Anchor.Left, 110),
        before, arrow, after);

    public void Show(int oldLevel, int newLevel)
    {
        (before.Text, after.Text) = ($"{oldLevel}", $"{newLevel}");
        (after.Color, arrow.Tint) = newLevel > oldLevel ? (Theme.DarkLeaf, Theme.Leaf) : (Theme.FadedInk, Color.White.WithAlpha(0.4f));
        // Hidden again on each Show, so a row used twice starts over with the old level alone.
        arrow.Active = after.Active = false;
    }

    public void RevealArrow() => arrow.Set(it => it.Show()).SlideIn(new Vector2(-40, 0));

    public void RevealNewLevel() => after.Set(it => it.Show()).PopIn(2.2f, 0.3f);
}
