/*
 * Shows a teabag's picture, name and description on a sheet that starts inactive; Initialize fills
 * it for one creature.
 */
namespace TeaGarden.Game;

/// <summary>A small sheet about the teabag that a creature makes.</summary>
public sealed class TeabagPanel : Component
{
    readonly Image image;
    readonly Label nameText = Kit.Label();
    readonly Label descriptionText = Kit.Label().WrapAt(Theme.SheetWidth);
    readonly Label stonePerText = Kit.Label().Colored(Theme.FadedInk);

    public TeabagPanel() : base("teabag", active: false) =>
        this.Fill().Add(Kit.Sheet(nameText, Hide, Kit.Showcase(out image, 240), descriptionText, stonePerText));

    public void Initialize(NMBData nmb, Teabag teabag)
    {
        (image.Sprite, nameText.Text, descriptionText.Text) = (teabag.sprite, teabag.nameI18n, teabag.descriptionI18n);
        stonePerText.Text = I18n.Format("Magic stone production probability {0}%", nmb.lv);
    }

    /// <summary>
    /// Initialize has to come first: this only shows the sheet, with whatever sprite and texts were
    /// last set.
    /// </summary>
    public void Open() => Show();
}
