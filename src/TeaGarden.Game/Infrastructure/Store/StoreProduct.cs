namespace TeaGarden.Game;

/// <summary>A product as the store knows it; one that has been paid for carries its transaction id and receipt.</summary>
/// <param name="BuyerId">The account that asked to buy it, which the store hands back with every report of the purchase.</param>
public sealed record StoreProduct(
    string Id, bool IsAvailable = true, string TransactionId = "", string? Receipt = null, string? BuyerId = null);
