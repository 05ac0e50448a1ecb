/*
 * Creates the chips and the purchase button once, in the constructor. Show then refills those same
 * nodes from the terms, or with dashes when there are none.
 */
namespace TeaGarden.Game;

/// <summary>The two chances of an upgrade and the button with its price, for a layout to place.</summary>
public sealed class UpgradeOffer
{
    const string Currency = "GOLD";
    const string Nothing = "-";

    public readonly Label successProbability = Kit.Label(32).OneLine();
    public readonly Label downgradeProbability = Kit.Label(32).OneLine();
    public readonly MultiPurchaseButton purchaseButton;
    public readonly Row chances;

    public UpgradeOffer(Action onPurchase)
    {
        purchaseButton = new MultiPurchaseButton(onPurchase);
        chances = new Row(12, Chip("up", "#DDEFC6", successProbability), Chip("down", "#FBDAD3", downgradeProbability));
    }

    public void Show(UpgradeTerms? terms)
    {
        // The cast to object lets a number and the dash share one ??, so null terms give "Upgrade
        // -%" before translation.
        successProbability.Text = I18n.Format("Upgrade {0}%", (object?)terms?.SuccessPercent ?? Nothing);
        downgradeProbability.Text = I18n.Format("Downgrade {0}%", (object?)terms?.DowngradePercent ?? Nothing);
        if (terms == null)
            purchaseButton.Initialize(Currency, Nothing);
        else
            purchaseButton.Initialize(Currency, terms.Price);
    }

    /// <summary>
    /// The icon starts 12 in and is 44 wide, so it ends at 56, just short of the label's 58.
    /// </summary>
    static Node Chip(string icon, string color, Label text) =>
        new Box(Color.Hex(color), 30).Sized(336, 60).With(Kit.Icon(icon, 44).At(Anchor.Left, 12), text.Fill(58, 4, 14, 4));
}
