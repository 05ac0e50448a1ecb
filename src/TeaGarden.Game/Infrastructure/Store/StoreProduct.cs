namespace TeaGarden.Game;

/// <summary>A product as the store knows it; one that has been paid for carries its transaction id and receipt.</summary>
public sealed record StoreProduct(string Id, bool IsAvailable = true, string TransactionId = "", string? Receipt = null);
