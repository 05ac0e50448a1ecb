/*
 * Sells one slot at a time. OnOpen looks up the slot's currency and price in the system properties
 * and remembers its id, and OnPurchase uses that id to charge the player, add the slot and let its
 * bed appear. The slots' super effect is off while the sheet is open.
 */
namespace TeaGarden.Game;

/// <summary>The sheet on which a farm slot is bought.</summary>
public sealed class FarmSlotPurchaseManager : Component
{
    /// <summary>
    /// Marks a missing price, so that a price of 0 remains valid.
    /// </summary>
    const int NoPrice = -1;

    public readonly MultiPurchaseButton purchaseButton;

    string currentShowingSlotId = "";

    public FarmSlotPurchaseManager() : base("buySlot", active: false) => this.Fill().Add(Kit.Sheet("farmBuyTitle", OnClose,
        new Node().Sized(420, 300).With(
            Kit.Rays(420),
            Kit.Image("farm/bed").At(Engine.Anchor.Bottom),
            Kit.Image("item/farm/seed_strawberry_2").At(0, 100).Pivoted(Engine.Anchor.Bottom).Moving(Motion.Rock())),
        Kit.Text("farmBuyText").WrapAt(760),
        purchaseButton = new MultiPurchaseButton(OnPurchase).Named("buy")));

    static FarmManager farmManager => MainGardenScene.instance.farmManager;

    public void OnOpen(string slotId)
    {
        var (currencyKey, priceKey) = ($"farmSlot{slotId}ExpandCurrency", $"farmSlot{slotId}ExpandPrice");
        var currency = DataBase.instance.GetSystemProperty(currencyKey, "");
        var price = DataBase.instance.GetSystemProperty(priceKey, NoPrice);
        // Checked before Show, so a missing property leaves the sheet closed. For slot 3 the price
        // key is "farmSlot3ExpandPrice".
        if (price == NoPrice || currency.Length == 0)
            throw new InvalidOperationException($"The system property {(price == NoPrice ? priceKey : currencyKey)} is missing.");

        Show();
        currentShowingSlotId = slotId;
        purchaseButton.Initialize(currency, price);
        farmManager.SetSuperEffectCheckAll(false);
        SoundManager.instance.PlaySE("shelf");
    }

    public void OnPurchase()
    {
        var player = PlayerData.instance;
        // The ownership test keeps a repeated tap from charging twice for the same slot.
        if (!purchaseButton.IsPurchasable() || player.FindFarmSlot(currentShowingSlotId) != null)
            return;
        purchaseButton.Consume();
        player.AddFarmSlot(currentShowingSlotId);
        // Comes after both the payment and the new slot, so one save holds the two together.
        player.SaveWithoutThrottle();
        SoundManager.instance.PlaySE("cash");
        OnClose();
        // OnClose leaves the remembered id in place, so the slot can still be found here.
        farmManager.farmSlots.Find(slot => slot.slotId == currentShowingSlotId)?.ShowBought();
    }

    public void OnClose()
    {
        SoundManager.instance.PlaySE("click_back");
        farmManager.SetSuperEffectCheckAll(true);
        Hide();
    }
}
