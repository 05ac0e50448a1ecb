namespace TeaGarden.Dev;

/// <summary>A store that does nothing by itself: the test speaks for it, through its listener.</summary>
public sealed class ScriptedPurchaseStore : IPurchaseStore
{
    IPurchaseListener? listener;

    public IPurchaseListener Listener => listener ?? throw new DriverException("The game has not opened the store.");

    public List<string> Confirmed { get; } = [];

    public List<string> Withdrawn { get; } = [];

    /// <summary>A paid purchase whose receipt is JSON inside JSON.</summary>
    public static StoreProduct Paid(string productId, string transactionId) =>
        new(productId, true, transactionId, JsonUtils.ToJson(new { payload = JsonUtils.ToJson(new { orderId = "GPA.12-34", productId }) }));

    public Task Connect(string environment) => Task.CompletedTask;

    public void Open(IPurchaseListener listener, IReadOnlyList<StoreListing> listings) => this.listener = listener;

    public StoreProduct? Find(string productId) => new(productId, IsAvailable: !Withdrawn.Contains(productId));

    public void Buy(StoreProduct product)
    {
    }

    public void Confirm(StoreProduct purchase) => Confirmed.Add(purchase.TransactionId);
}
