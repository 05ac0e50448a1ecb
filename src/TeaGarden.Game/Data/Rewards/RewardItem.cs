namespace TeaGarden.Game;

/// <summary>One reward of a quest, a login day, a letter or a chest.</summary>
public sealed class RewardItem : RewardRecord
{
    public string type = "";
    public string resourceId = "";
    public int count;

    public override RewardItemType rewardItemType => ParseType(type);

    protected override string RewardId => resourceId;
    protected override int RewardAmount => count;

    public RewardDeliveryResult Reward() => RewardDelivery.Reward(rewardItemType, resourceId, count);
}
