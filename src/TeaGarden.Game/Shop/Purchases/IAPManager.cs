namespace TeaGarden.Game;

/// <summary>
/// Sells the real-money products, one purchase at a time. A transaction's id is saved in the same document as what it bought,
/// and the store is told only after that, so a run may end at any moment without losing or doubling a purchase.
/// </summary>
public sealed partial class IAPManager : SceneSingleton<IAPManager>, IPurchaseListener
{
    const string environment = "production";

    readonly IPurchaseStore store;
    IPurchaseStore? controller;
    IAPTransaction? iapTransaction;
    bool isDelivering;

    /// <summary>Uses the store among the app's services, or else the sandbox.</summary>
    public IAPManager() : base("") => store = App.Services.Find<IPurchaseStore>() ?? Add(new SandboxPurchaseStore());

    static PlayerData Player => PlayerData.instance;

    public static string ToReadableMessage(PurchaseFailure reason) => Enum.GetName(reason) ?? nameof(PurchaseFailure.Unknown);

    public bool IsInitialized() => controller != null;

    public StoreProduct? FindProductMetaData(string productId) => controller?.Find(productId);

    public void PurchaseProduct(ShopProduct shopProduct, Func<Task<bool>> rewardFunc, Action successAction, Action<string> failAction)
    {
        var id = shopProduct.id;
        if (controller == null)
        {
            const string NotReady = "In app purchasing system initialization is not complete.";
            Refuse(NotReady, NotReady);
        }
        else if (iapTransaction?.product.Id is { } running)
        {
            Refuse("It seems that there is a product that is currently trying to purchase(ID: {0}).",
                $"It seems that there is a product that is currently trying to purchase. ID: {running}", running);
        }
        else if (Player.shopConstraints.IsViolated(id) || IAPRecoverManager.HoldsLimited(shopProduct))
        {
            Refuse("The product(ID: {0}) is currently unavailable for purchase due to constraints.",
                $"The product is currently unavailable for purchase due to constraints. ID: {id}", id);
        }
        else
        {
            AnalyticsManager.instance.LogEvent("iap_start");
            if (FindProductMetaData(id) is { IsAvailable: true } product)
            {
                iapTransaction = new IAPTransaction(id, product, rewardFunc, successAction, failAction);
                controller.Buy(product with { BuyerId = Player.currentUserId });
                return;
            }
            Refuse("There is no product(ID: {0}) or it is not currently available for purchase.",
                $"There is no product(ID: {id}) or it is not currently available for purchase.", id);
        }

        void Refuse(string toastKey, string text, params object?[] parameters)
        {
            AlarmManager.instance.Toast(toastKey, parameters);
            Log.Error(text);
            failAction(text);
        }
    }

    /// <summary>Confirms a granted purchase once the cloud has it. Otherwise it stays pending, and the next start tries again.</summary>
    public void ConfirmOnceSaved(StoreProduct? purchase) => Run(async () =>
    {
        Player.SaveAtLocal();
        if (!await Player.SaveWithTask())
            return;
        // A reload in the meantime may have put back a document from before the grant.
        if (purchase != null && !IAPRecoverManager.IsGranted(purchase))
            IAPRecoverManager.Queue(purchase.Id, purchase);
        else
            ManuallyConfirmPending(purchase);
    });

    public void ManuallyConfirmPending(StoreProduct? product)
    {
        if (product == null)
            AlarmManager.instance.Toast("Target to recover product is null.");
        else if (controller == null)
            AlarmManager.instance.Toast("IAP controller is not initialized.");
        else
            controller.Confirm(product);
    }

    public void OnInitialized(IPurchaseStore controller) => (this.controller, iapTransaction) = (controller, null);

    public void OnInitializeFailed(string reason, string? message = null)
    {
        Log.Info($"The purchase store did not open: {reason} {message}");
        Complain("Fail to initialize In app purchasing.");
    }

    public void ProcessPurchase(StoreProduct purchase)
    {
        CrashReportLogProcessPurchase(purchase);
        if (ClientAdmissionToken.isRevoked)
            Hold(purchase);
        else if (iapTransaction is { } transaction && transaction.productId == purchase.Id && !isDelivering && IsNew(purchase))
            Run(() => Deliver(transaction, purchase));
        else
            IAPRecoverManager.Queue(FindProductId(purchase.Receipt), purchase);
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason, string? message = null)
    {
        iapTransaction?.failAction(message ?? ToReadableMessage(reason));
        iapTransaction = null;
        Complain("Fail to purchase product.");
        AnalyticsManager.instance.LogEvent("iap_fail");
    }

    protected override void OnStart() => Run(async () =>
    {
        // Confirming saves, which must not happen in the middle of a load.
        Player.stateReplacedEvent.AddListener(this, () => App.MainThread.Enqueue(IAPRecoverManager.ConfirmGranted));
        await DataBase.instance.IsDataLoadingCompleted();
        var listings = new List<StoreListing>();
        foreach (var product in DataBase.instance.allShopProducts.Where(product => product.currency == Currency.Cash))
            AddPrdouct(listings, product.id);
        await store.Connect(environment);
        store.Open(this, listings);
    });

    static void AddPrdouct(List<StoreListing> listings, string id) => listings.Add(new StoreListing(id,
        new Dictionary<string, string> { [StoreListing.AndroidStorefront] = id, [StoreListing.AppleStorefront] = id }));

    // A run that no longer saves could not keep what it granted. The store keeps the payment unconfirmed, and so the next run that
    // saves for the account is told of it again and hands it over.
    void Hold(StoreProduct purchase)
    {
        if (iapTransaction is { } transaction && transaction.productId == purchase.Id && !isDelivering)
        {
            iapTransaction = null;
            transaction.failAction("Another device has the account: the payment waits for it.");
            MultiClientUsageDetector.TellPaymentHeld();
        }
        IAPRecoverManager.Queue(FindProductId(purchase.Receipt) ?? purchase.Id, purchase);
    }

    static bool IsNew(StoreProduct purchase) => !IAPRecoverManager.IsGranted(purchase) && !IAPRecoverManager.IsQueued(purchase);

    static void Complain(string key)
    {
        AlarmManager.instance.Toast(key);
        Log.Error(key);
    }

    async Task Deliver(IAPTransaction transaction, StoreProduct purchase)
    {
        var userId = CurrentUserId;
        isDelivering = true;
        Player.AddReceipt(ReceiptKind.Purchase, purchase.TransactionId);
        var granted = await transaction.rewardFunc();
        (iapTransaction, isDelivering) = (null, false);
        if (granted)
        {
            ConfirmOnceSaved(purchase);
            transaction.successAction();
            AnalyticsManager.instance.LogEvent("iap_success");
            CrashReportLog("IAP Success", userId, purchase);
            return;
        }
        Player.RemoveReceipt(ReceiptKind.Purchase, purchase.TransactionId);
        IAPRecoverManager.Queue(transaction.productId, purchase);
        transaction.failAction("Fail to deliver reward.");
        CrashReportLog("IAP Fail: deliver reward.", userId, purchase);
        Log.Error($"Fail to deliver reward. transactionId: {purchase.TransactionId}");
        AnalyticsManager.instance.LogEvent("iap_fail_to_deliver");
    }
}
