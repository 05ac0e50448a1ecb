namespace TeaGarden.Game;

/// <summary>What tells the daily candy from the daily gold.</summary>
/// <param name="Name">The middle of its tuning keys.</param>
/// <param name="FlyingIcons">How many icons fly to the bag; null for one each.</param>
/// <param name="Tally">The claims left, and when one was last made or they were last refilled.</param>
public sealed record DailyAdReward(
    string Name,
    int DefaultAmount,
    string StackSprite,
    string PieceSprite,
    int? FlyingIcons,
    Action<Action, Action<string>, Action> adAction,
    Action<PlayerData, int> rewardAction,
    Func<PlayerData, (int Left, DateTimeOffset At)> Tally,
    Action<PlayerData, int, DateTimeOffset> SetTally)
{
    public static readonly DailyAdReward Candy = new("Candy", 30, Sprites.DIA_STACK, Sprites.DIA, FlyingIcons: null,
        (success, failure, close) => AdManager.instance.ShowDailyCandyRewardUsingAd(success, failure, close),
        (player, amount) => player.SetDia(amount),
        player => (player.availableDailyCandyRewardUsingAd, player.lastReceivedDailyCandyRewardUsingAdDateTimeOffset),
        (player, left, at) =>
            (player.availableDailyCandyRewardUsingAd, player.lastReceivedDailyCandyRewardUsingAdDateTimeOffset) = (left, at));

    public static readonly DailyAdReward Gold = new("Gold", 350, Sprites.GOLD_STACK, Sprites.GOLD, FlyingIcons: 30,
        (success, failure, close) => AdManager.instance.ShowDailyGoldRewardUsingAd(success, failure, close),
        (player, amount) => player.SetGold(amount),
        player => (player.availableDailyGoldRewardUsingAd, player.lastReceivedDailyGoldRewardUsingAdDateTimeOffset),
        (player, left, at) =>
            (player.availableDailyGoldRewardUsingAd, player.lastReceivedDailyGoldRewardUsingAdDateTimeOffset) = (left, at));
}
