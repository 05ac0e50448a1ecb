namespace TeaGarden.Game;

/// <summary>One thing that a shop product gives; never a decoration.</summary>
public sealed class ShopProductItem : RewardRecord
{
    public string type = "";
    public string id = "";
    public int amount;

    public override RewardItemType rewardItemType => ParseType(type, except: RewardItemType.GARDEN_DECO);

    protected override string RewardId => id;
    protected override int RewardAmount => amount;

    public RewardDeliveryResult Delivered() => RewardDelivery.Reward(rewardItemType, id, amount);
}
