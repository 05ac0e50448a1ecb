/*
 * Shows a teabag's name in a row that is visible only while it holds one: AddItem fills and shows
 * it, RemoveItem empties and hides it. The check mark is apart from both and changes only through
 * SelectActive.
 */
namespace TeaGarden.Game;

/// <summary>A list row for one teabag.</summary>
public sealed class TeaSlot : Node
{
    readonly Slider slider;
    readonly Label count;
    readonly Label name;
    readonly Node selectedImg;

    public TeaSlot() => this.FillWidth().Tall(130).With(
        Kit.Card().Fill(),
        selectedImg = Kit.Icon("check").At(Engine.Anchor.Left, 24).Hidden(),
        name = Kit.Label().AlignLeft().Fill(110, 12, 160, 60),
        slider = Kit.Gauge(Theme.Leaf, 520, 32).At(Engine.Anchor.BottomLeft, 110, 20),
        count = Kit.Label().At(Engine.Anchor.Right, -32));

    /// <summary>
    /// Null until the first AddItem and again after RemoveItem.
    /// </summary>
    public Teabag? teabag { get; private set; }

    public void AddItem(Teabag teabag, bool isFantastic)
    {
        this.teabag = teabag;
        name.Text = teabag.nameI18n;
        Show();
    }

    public void RemoveItem()
    {
        (name.Text, count.Text, slider.Value, teabag) = ("", "", 0, null);
        Hide();
    }

    public void SelectActive(bool selected) => selectedImg.Active = selected;
}
