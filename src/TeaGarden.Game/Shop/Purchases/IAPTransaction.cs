namespace TeaGarden.Game;

/// <summary>The real-money purchase in progress, and what its slot does at each ending.</summary>
/// <param name="rewardFunc">Grants the product before its first wait, then saves; false when it could not be granted.</param>
public sealed record IAPTransaction(
    string productId, StoreProduct product, Func<Task<bool>> rewardFunc, Action successAction, Action<string> failAction);
