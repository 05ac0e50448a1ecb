namespace TeaGarden.Game;

/// <summary>A paid purchase that waits to be claimed.</summary>
/// <param name="extra">What to confirm with the store; null when it was queued by id alone.</param>
public sealed record IAPRecoverRequest(string productId, ShopProduct shopProduct, StoreProduct? extra);
