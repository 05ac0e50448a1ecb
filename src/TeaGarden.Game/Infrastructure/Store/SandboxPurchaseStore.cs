/*
 * Plays a purchase through on the device. Buy opens the sheet and holds the product as the offer;
 * Pay or Refuse then takes the offer and tells the listener. A paid purchase is stored before it
 * is reported, and stays stored until Confirm removes it by transaction id. Open must come before
 * Buy, as it supplies the listener and the listings that the receipt needs.
 */
namespace TeaGarden.Game;

/// <summary>Stands where the platform's store would. No money moves, but purchases are kept until confirmed, as real ones are.</summary>
public sealed class SandboxPurchaseStore : Component, IPurchaseStore
{
    public const string UnconfirmedKey = "SANDBOX_STORE_UNCONFIRMED";
    const float PaymentSeconds = 0.5f;

    readonly SandboxPurchaseSheet sheet;
    IPurchaseListener? listener;
    IReadOnlyList<StoreListing> listings = [];
    string environment = "";
    /// <summary>
    /// The product on the sheet, or null when no answer is awaited.
    /// </summary>
    StoreProduct? offered;

    public SandboxPurchaseStore() =>
        Add(new Canvas(Layer.Platform).With(sheet = new SandboxPurchaseSheet(Pay, () => Refuse(PurchaseFailure.UserCancelled))));

    public static IReadOnlyList<StoreProduct> Unconfirmed => LocalStorage.GetOrDefault<List<StoreProduct>>(UnconfirmedKey, []);

    public Task Connect(string environment)
    {
        this.environment = environment;
        return Task.CompletedTask;
    }

    public void Open(IPurchaseListener listener, IReadOnlyList<StoreListing> listings)
    {
        (this.listener, this.listings) = (listener, listings);
        // The listener gets the store first, so that it can already call Confirm while the
        // purchases left from earlier are reported. Confirm saves a new list and leaves the one
        // being looped over unchanged.
        listener.OnInitialized(this);
        foreach (var purchase in Unconfirmed)
            listener.ProcessPurchase(purchase);
    }

    public StoreProduct? Find(string productId) => listings.Any(listing => listing.Id == productId) ? new StoreProduct(productId) : null;

    public void Buy(StoreProduct product)
    {
        sheet.Open(DataBase.instance.GetShopProduct(product.Id));
        offered = product;
    }

    public void Confirm(StoreProduct purchase) => Keep(Unconfirmed.Where(other => other.TransactionId != purchase.TransactionId));

    /// <summary>Ends the purchase on the sheet, unpaid.</summary>
    public void Refuse(PurchaseFailure reason)
    {
        if (TakeOffer() is { } product)
            listener?.OnPurchaseFailed(product, reason);
    }

    /// <summary>
    /// A scene change counts as a cancel. With no offer open, Refuse reports nothing.
    /// </summary>
    protected override void OnStart() => App.Scenes.Loaded.AddListener(this, _ => Refuse(PurchaseFailure.UserCancelled));

    static void Keep(IEnumerable<StoreProduct> purchases)
    {
        LocalStorage.Save(UnconfirmedKey, purchases.ToList());
        App.Current.Store.Flush();
    }

    /// <summary>
    /// Clears the offer as it hands it out, so each offer ends once: a second tap, or a scene load
    /// after payment, finds null.
    /// </summary>
    StoreProduct? TakeOffer()
    {
        var product = offered;
        offered = null;
        sheet.Hide();
        return product;
    }

    void Pay()
    {
        if (TakeOffer() is not { } product)
            return;
        // Not drawn from the game's seed: a replayed seed must not bring back an id that has been granted before.
        var transactionId = Guid.NewGuid().ToString();
        var purchase = product with { TransactionId = transactionId, Receipt = WriteReceipt(product.Id, transactionId) };
        // Stored before the delay. If the game closes within that half second, the next Open still
        // reports the purchase.
        Keep([.. Unconfirmed, purchase]);
        SoundManager.instance.PlaySE("cash");
        After(Wait.RealSeconds(PaymentSeconds), () => listener?.ProcessPurchase(purchase));
    }

    string WriteReceipt(string id, string transactionId)
    {
        // First throws for a product that is not in the listings. Pay calls this before Keep, so
        // no purchase without a receipt is stored.
        var productId = listings.First(listing => listing.Id == id).IdsByStorefront[StoreListing.AndroidStorefront];
        var paidAt = TimeUtils.GetLocalTimestamp();
        return JsonUtils.ToJson(new { store = "sandbox", environment, transactionId, orderId = $"GPA.0000-{paidAt}", productId, paidAt });
    }
}
