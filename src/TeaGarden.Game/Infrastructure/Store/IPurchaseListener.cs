namespace TeaGarden.Game;

/// <summary>What a purchase store tells the game.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseStore controller);

    void OnInitializeFailed(string reason, string? message = null);

    /// <summary>A product has been paid for. The purchase stays pending until it is confirmed.</summary>
    void ProcessPurchase(StoreProduct purchase);

    /// <param name="message">The store's own account of the failure, if it gives one.</param>
    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason, string? message = null);
}
