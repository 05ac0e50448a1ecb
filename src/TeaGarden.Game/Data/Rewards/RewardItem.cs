namespace TeaGarden.Game;

/// <summary>One reward of a quest, a login day, a letter or a chest.</summary>
public sealed class RewardItem : RewardRecord
{
    public string type = "";
    public string resourceId = "";
    public int count;

    public override RewardItemType rewardItemType => ParseType(type);

    /// <summary>Whether <see cref="Reward"/> would succeed, for callers that grant several items or none.</summary>
    public bool IsDeliverable => Enum.GetNames<RewardItemType>().Contains(type) && RewardDelivery.CanDeliver(rewardItemType, resourceId);

    protected override string RewardId => resourceId;
    protected override int RewardAmount => count;

    public RewardDeliveryResult Reward() => RewardDelivery.Reward(rewardItemType, resourceId, count);
}
