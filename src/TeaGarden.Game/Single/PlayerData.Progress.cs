namespace TeaGarden.Game;

// Stages, quests, daily rewards and the shop's bookkeeping.
public sealed partial class PlayerData
{
    /// <summary>
    /// A stage the player lacks gives null, and null compared with a number is false, so the
    /// tutorial stays locked.
    /// </summary>
    public bool tutorialInteriorUnlocked => FindStageData("2")?.fameLevel > 0;
    /// <summary>
    /// Opens at fame level 5, not 4.
    /// </summary>
    public bool tutorialFarmUnlocked => FindStageData("1")?.fameLevel > 4;
    public bool tutorialAbilityUnlocked => FindStageData("4")?.fameLevel > 0;

    public PlayerStageData? FindStageData(string? id) => stages.Find(stage => stage.id == id);

    public SubQuest? FindSubQuest(string? id) => subQuests.Find(quest => quest.id == id);

    /// <summary>
    /// Searches the active quests only; a completed one waiting in unclaimedMainQuests is not
    /// found.
    /// </summary>
    public MainQuest? FindMainQuest(string? id) => mainQuests.Find(quest => quest.id == id);

    public int CalculateFameSum() => stages.Sum(stage => stage.fameLevel);

    /// <summary>
    /// With a max of 7 the count goes from 6 back to 0. A max of 0 would divide by zero, so then
    /// the count just grows.
    /// </summary>
    public void CircularIncrementReceivedDailyLoginRewardsCount(int max)
    {
        receivedDailyLoginRewardsCount++;
        if (max != 0)
            receivedDailyLoginRewardsCount %= max;
    }

    /// <summary>
    /// Keeps the caller's list itself, so the caller must not reuse it.
    /// </summary>
    public void SetDailyLimitedShopProductIds(List<string> productIds) => dailyLimitedShopProductIds = productIds;

    public void SetDailyLimitedShopTeabagProductIds(List<string> productIds, List<string> teabagIds) =>
        (dailyLimitedShopTeabagProductIds, dailyLimitedShopTeabagIds) = (productIds, teabagIds);

    public void RecordShopProductConstraint(string shopProductId, string constraint) => shopConstraints.Record(shopProductId, constraint);

    public void SetLastShopProductsRefreshedDateTimeOffset(DateTimeOffset time) => lastShopProductsRefreshedDateTimeOffset = time;

    public void SetLastShopTeabagProductsRefreshedDateTimeOffset(DateTimeOffset time) =>
        lastShopTeabagProductsRefreshedDateTimeOffset = time;

    public void SetLastReceivedDailyLoginRewardDateTimeOffSet(DateTimeOffset time) => lastReceivedDailyLoginRewardDateTimeOffSet = time;

    public void SetLastReceivedDailyCandyRewardUsingAdDateTimeOffset(DateTimeOffset time) =>
        lastReceivedDailyCandyRewardUsingAdDateTimeOffset = time;

    public void SetLastReceivedDailyGoldRewardUsingAdDateTimeOffset(DateTimeOffset time) =>
        lastReceivedDailyGoldRewardUsingAdDateTimeOffset = time;

    public void SetLastPresentBallonShownDateTimeOffset(DateTimeOffset time) => lastPresentBallonShownDateTimeOffset = time;

    /// <summary>
    /// False from the very moment the time is reached, and for a time never set, which is the year
    /// 1.
    /// </summary>
    public bool IsAdvertisementRemovalUser() => TimeUtils.GetNetworkDateTimeOffsetOrLocal() < removeAdvertisementUntilDateTimeOffset;
}
