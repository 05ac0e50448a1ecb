namespace TeaGarden.Game;

/// <summary>The purchases that were paid for but never handed over, and the panel on which they are claimed.</summary>
public sealed class IAPRecoverManager : Component
{
    readonly Column parent;
    readonly Node empty;
    readonly Node unreceivedRewardPanel;

    public IAPRecoverManager(Node unreceivedRewardPanel) : base("recovery", active: false)
    {
        this.unreceivedRewardPanel = unreceivedRewardPanel;
        this.Fill().Add(Kit.Sheet("Unclaimed purchases", OnClose,
            Kit.Meadow(Kit.Image("item/shop/package_daily").Sized(190).At(-100, -36), Kit.Mascot("Black_milk").Scaled(0.8f).At(110, -114)),
            Kit.Text("These were paid for, but never reached you. We kept them safe!").Wide(740),
            new Column(0, Kit.SnugList(out parent, 560), empty = Kit.EmptyNote("Everything has been handed over.")).FillWidth()));
    }

    /// <summary>In order of arrival. It is not saved: the store reports what is unconfirmed at every start.</summary>
    public static List<IAPRecoverRequest> requiredRecover => App.Current.Services.GetOrCreate<List<IAPRecoverRequest>>();

    /// <summary>The store is the device's, so the queue may also hold what other accounts paid for. That waits for them.</summary>
    public static List<IAPRecoverRequest> Claimable => requiredRecover.FindAll(IsClaimable);

    static bool IsClaimable(IAPRecoverRequest request) =>
        request.extra?.BuyerId is not { } buyer || buyer == PlayerData.instance.currentUserId;

    public static bool RequiredRecoverItemExist() => Claimable.Count > 0;

    /// <summary>A limited product that waits for its claim has been paid for, though its limit is not recorded yet.</summary>
    public static bool HoldsLimited(ShopProduct product)
    {
        if (!StringUtils.IsNonBlank(product.constraint))
            return false;
        // Asked by every slot as it shows, so it walks the queue rather than copying it.
        foreach (var request in requiredRecover)
            if (request.productId == product.id && IsClaimable(request))
                return true;
        return false;
    }

    public static bool IsQueued(StoreProduct? purchase) =>
        purchase != null && requiredRecover.Any(request => request.extra?.TransactionId == purchase.TransactionId);

    public static bool IsGranted(StoreProduct? purchase) =>
        purchase != null && PlayerData.instance.HasReceipt(ReceiptKind.Purchase, purchase.TransactionId);

    /// <summary>Lets a purchase wait for its claim; one that the player has already is only confirmed.</summary>
    public static void Queue(string? productId, StoreProduct? extra = null) => Run(async () =>
    {
        await DataBase.instance.IsDataLoadingCompleted();
        if (DataBase.instance.allShopProducts.Find(row => row.id == productId) is not { } product)
        {
            AlarmManager.instance.Toast("Fail to find productId({0}) at shop.", productId);
            return;
        }
        await PlayerData.instance.IsLoadedFromDatabase();
        if (IsGranted(extra))
            IAPManager.instance.ConfirmOnceSaved(extra);
        else if (!IsQueued(extra))
            Change(() => requiredRecover.Add(new IAPRecoverRequest(product.id, product, extra)));
    });

    /// <summary>Settles the waiting purchases that the account just loaded turns out to have already.</summary>
    public static void ConfirmGranted()
    {
        foreach (var request in requiredRecover.FindAll(request => IsGranted(request.extra)))
        {
            Change(() => requiredRecover.Remove(request));
            IAPManager.instance.ConfirmOnceSaved(request.extra);
        }
    }

    public void OnOpen()
    {
        Show();
        unreceivedRewardPanel.Hide();
        SoundManager.instance.PlaySE("click_confirm");
    }

    public void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>Claims a request; false when it no longer waits.</summary>
    public bool OnRecoverStart(IAPRecoverRequest request, Node start)
    {
        if (!Claimable.Contains(request))
            return false;
        if (!IsGranted(request.extra))
            Grant(request, start);
        IAPManager.instance.ConfirmOnceSaved(request.extra);
        Change(() => requiredRecover.Remove(request));
        empty.Active = !RequiredRecoverItemExist();
        SoundManager.instance.PlaySE("receive");
        return true;
    }

    protected override void OnEnable()
    {
        SceneObjectUtils.RemoveChildren(parent);
        foreach (var request in Claimable)
            parent.Add(new IAPRecoverSlot(this, request));
        empty.Active = !RequiredRecoverItemExist();
    }

    static void Change(Action change)
    {
        change();
        RootStore.instance.recoveryQueueChangedEvent.Invoke();
    }

    static void Grant(IAPRecoverRequest request, Node start)
    {
        request.shopProduct.Delivered();
        if (request.extra != null)
            PlayerData.instance.AddReceipt(ReceiptKind.Purchase, request.extra.TransactionId);
        foreach (var item in request.shopProduct.items)
            ResourceAnimator.instance.GetItem(item.sprite, start);
    }
}
