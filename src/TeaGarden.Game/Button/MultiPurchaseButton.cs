/*
 * Shows one of two price buttons, gold or candy, and remembers the currency and price so that it
 * can check them against the player's balance later. Both inner buttons report to the same
 * onClick; a press doesn't pay by itself, as the payment is made in Consume.
 */
namespace TeaGarden.Game;

/// <summary>A price in gold or candy that knows whether the player can pay it.</summary>
public sealed class MultiPurchaseButton : Node
{
    const int UnpayablePrice = 1234567890;

    public readonly SinglePurchaseButton purchaseButtonByDia;
    public readonly SinglePurchaseButton purchaseButtonByGold;
    public readonly Signal onClick = new();

    public MultiPurchaseButton(Action? action = null)
    {
        if (action != null)
            onClick.AddListener(action);
        this.Sized(360, 114).Add(
            purchaseButtonByDia = new SinglePurchaseButton("candy", OnClick).Hidden(),
            purchaseButtonByGold = new SinglePurchaseButton("coin", OnClick));
    }

    public string? currency { get; private set; }
    public int price { get; private set; }

    /// <summary>
    /// Choose runs before IsPurchasable, which reads the currency and price that Choose has just
    /// stored. A price of 300 with 250 gold shows a disabled button; exactly 300 gold enables it.
    /// </summary>
    public void Initialize(string? currency, int price) => Choose(currency, price)?.Initialize(price, IsPurchasable());

    /// <summary>Shows a word in place of a price; such a button can't be pressed.</summary>
    public void Initialize(string? currency, string price) => Choose(currency, UnpayablePrice)?.InitializeImpossible(price);

    public bool IsPurchasable() => currency switch
    {
        Currency.Gold => PlayerData.instance.gold >= price,
        Currency.Dia => PlayerData.instance.dia >= price,
        _ => false,
    };

    public void OnClick() => onClick.Invoke();

    public void DeactivateInteractable()
    {
        purchaseButtonByDia.DeactivateInteractable();
        purchaseButtonByGold.DeactivateInteractable();
    }

    /// <summary>
    /// Repeats Initialize with the stored values, so a balance that has changed since then is taken
    /// into account.
    /// </summary>
    public void ActivateInteractableByCondition() => Initialize(currency, price);

    public void Consume()
    {
        if (currency == Currency.Gold)
            PlayerData.instance.SetGold(-price);
        else if (currency == Currency.Dia)
            PlayerData.instance.SetDia(-price);
    }

    /// <summary>
    /// A currency other than these two is stored but yields null, so the callers' ?. skips the rest
    /// and both buttons stay as they were; IsPurchasable is then false.
    /// </summary>
    SinglePurchaseButton? Choose(string? currency, int price)
    {
        (this.currency, this.price) = (currency, price);
        if (currency is not (Currency.Gold or Currency.Dia))
            return null;
        (purchaseButtonByGold.Active, purchaseButtonByDia.Active) = (currency == Currency.Gold, currency == Currency.Dia);
        return currency == Currency.Gold ? purchaseButtonByGold : purchaseButtonByDia;
    }
}
