namespace TeaGarden.Game;

/// <summary>The player's latest purchase of each product that has a limit.</summary>
public sealed class ShopConstraints
{
    public Dictionary<string, ShopProductConstraint> shopProductConstraints = [];

    public void Record(string shopProductId, string constraint)
    {
        if (!ShopProductConstraint.Names.Contains(constraint))
            throw new ArgumentException($"Constraint must be either '{string.Join("' or '", ShopProductConstraint.Names)}'");
        shopProductConstraints[shopProductId] = new()
        {
            shopProductId = shopProductId,
            constraint = constraint,
            purchaseEpochmillis = TimeUtils.GetNetworkTimestampOrLocal(),
        };
    }

    /// <summary>Whether buying the product now would break its limit.</summary>
    public bool IsViolated(string shopProductId) => shopProductConstraints.GetValueOrDefault(shopProductId)?.IsViolated() ?? false;
}
