/*
 * Wraps one button whose caption is an icon and a price, and lets the owner set the text and
 * whether it can be pressed in one step.
 */
namespace TeaGarden.Game;

/// <summary>A button with a price in one currency.</summary>
public sealed class SinglePurchaseButton : Node
{
    public readonly Button purchaseRealButton;

    readonly Label priceText;

    public SinglePurchaseButton(string icon, Action onClick) =>
        this.Fill().Add(purchaseRealButton = Kit.Button("buy", onClick, Tone.Leaf, Kit.Price(icon, out priceText)).Fill());

    public void Initialize(int price, bool isPurchasable) => Show(NumberUtils.FormatPlain(price), isPurchasable);

    public void InitializeImpossible(string price) => Show(price, isPurchasable: false);

    public void DeactivateInteractable() => purchaseRealButton.Interactable = false;

    void Show(string price, bool isPurchasable)
    {
        // This is the node's own Show without arguments, so setting a price also reveals a hidden
        // button.
        Show();
        priceText.Text = price;
        purchaseRealButton.Interactable = isPurchasable;
    }
}
