namespace TeaGarden.Game;

/// <summary>A prize that a present balloon may carry; never a decoration.</summary>
public sealed class PresentBallonItem : RewardRecord
{
    public string type = "";
    public string resourceId = "";
    public int count;
    public int weight;

    public override RewardItemType rewardItemType => ParseType(type, except: RewardItemType.GARDEN_DECO);

    protected override string RewardId => resourceId;
    protected override int RewardAmount => count;
}
