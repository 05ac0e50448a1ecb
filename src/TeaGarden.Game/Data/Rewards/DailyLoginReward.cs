/*
 * Passes the day's reward items to RewardDeliveryResult.Of with a callback that grants one item,
 * and formats the name on every read.
 */
namespace TeaGarden.Game;

/// <summary>One day of the login cycle.</summary>
public sealed class DailyLoginReward
{
    public int id;
    public string name = "";
    public RewardItem[] rewardItems = [];

    public string nameI18n => I18n.Format(name);

    public RewardItem[] GetRewardItems() => rewardItems;

    public RewardDeliveryResult Reward() => RewardDeliveryResult.Of(rewardItems, item => item.Reward());
}
