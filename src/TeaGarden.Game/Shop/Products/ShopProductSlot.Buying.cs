namespace TeaGarden.Game;

// Paying for the product, and showing what it brought.
public sealed partial class ShopProductSlot
{
    /// <summary>A slot that is new or has just sold ignores taps for this long, so the second of a double tap buys nothing.</summary>
    const float RestSeconds = 0.25f;

    readonly RewardDeliveryResult rewardDeliveryResult = new();
    double readyAt;

    bool IsResting => App.Time.RealNow < readyAt;

    Shopkeeper? Keeper => Closest<ShopManager>()?.shopkeeper;

    public void OnBuyClick()
    {
        if (!IsResting)
            OnBuy();
    }

    public void OnBuy()
    {
        if (MultiClientUsageDetector.RefusesSale())
            return;
        if (IsUnavailable)
        {
            SoldOut();
            return;
        }
        Rest();
        if (shopProduct.free)
            RootStore.instance.newShopEvent.Invoke(false);
        var cost = shopProduct.price;
        switch (shopProduct.currency)
        {
            case Currency.Gold when CanPay(Player.gold, "Not enough gold!"):
                Sell(() => Player.SetGold(-cost));
                FlyToBag();
                break;
            case Currency.Dia when CanPay(Player.dia, "Not enough candy!"):
                Sell(() => Player.SetDia(-cost));
                FlyToBag();
                break;
            case Currency.Teabag when CanPay(Player.FindTeabag(shopProduct.priceTeabagId)?.count, "Not enough resource!"):
                Sell(() => Player.RemoveTeabag(shopProduct.priceTeabagId, cost));
                FlyToBag();
                RootStore.instance.teabagChangedEvent.Invoke();
                break;
            case Currency.StarPiece when CanPay(Player.FindEtc(Item.StarPieceId)?.count, "Not enough resource!"):
                Sell(() => Player.RemoveEtc(Item.StarPieceId, cost));
                SaveAndShowChest();
                break;
            case Currency.Cash when shopProduct.free:
                Sell();
                SaveAndShowChest();
                break;
            case Currency.Cash:
                BuyFromStore();
                break;
        }
    }

    public void SoldOutIfOnlyBePurchasedOnce()
    {
        if (shopProduct.IsOnlyBePurchasedOnce())
            Player.boughtDailyLimitedShopProductIds.Add(shopProduct.id);
        else if (shopProduct.IsOnlyBePurchasedOnceTeabag())
            Player.boughtDailyLimitedShopTeabagProductIds.Add(shopProduct.id);
        if (!shopProduct.IsSoldout())
            return;
        SoldOut();
        stamp.PopIn(1.8f);
    }

    /// <summary>Ignores taps for a moment, as a slot does that is new, has just sold or shows again.</summary>
    public void Rest() => readyAt = App.Time.RealNow + RestSeconds;

    /// <summary>Whether a balance covers the price; when it does not, the player is told.</summary>
    bool CanPay(int? balance, string shortfallKey)
    {
        if (balance >= shopProduct.price)
            return true;
        buyButton.Shake();
        Keeper?.Regret();
        AlarmManager.instance.OpenAlarm(I18n.Format(shortfallKey));
        SoundManager.instance.PlaySE("error");
        return false;
    }

    // Goods first: a product that cannot be granted costs nothing.
    void Sell(Action? pay = null)
    {
        var starPieces = StarPieces;
        rewardDeliveryResult.Clear();
        rewardDeliveryResult.Merge(shopProduct.Delivered());
        pay?.Invoke();
        SoldOutIfOnlyBePurchasedOnce();
        Keeper?.Thank();
        // Star pieces are a price, a product and what a duplicate creature leaves, so any purchase may move them.
        if (StarPieces != starPieces)
            RootStore.instance.starPieceChangedEvent.Invoke();
    }

    static int StarPieces => Player.FindEtc(Item.StarPieceId)?.count ?? 0;

    void FlyToBag()
    {
        Player.Save();
        mainImage.Punch();
        ResourceAnimator.instance.GetItem(shopProduct.sprite, buyButton);
        SoundManager.instance.PlaySE("shop");
    }

    void SaveAndShowChest()
    {
        Player.SaveWithoutThrottle();
        ShowChest();
    }

    void ShowChest() => ResourceAnimator.instance.StartChestReceiveAnimation(
        Chest.Builder().PreventOpen().Add(shopProduct.items).DoneAction(rewardDeliveryResult.FollowUpNmbEffect).Build());

    void BuyFromStore()
    {
        var alarm = AlarmManager.instance;
        alarm.OpenSpinnerPanel();
        IAPManager.instance.PurchaseProduct(shopProduct, GrantAndSave,
            successAction: () =>
            {
                alarm.CloseSpinnerPanel();
                ShowChest();
            },
            failAction: reason =>
            {
                Log.Error(reason);
                alarm.CloseSpinnerPanel();
            });
    }

    async Task<bool> GrantAndSave()
    {
        try
        {
            Sell();
        }
        catch (Exception error)
        {
            Log.Error(error);
            return false;
        }
        await Player.SaveWithTask();
        return true;
    }
}
