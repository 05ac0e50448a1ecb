/*
 * Opens the popup on the shop's daily limited odds, for items or teabags.
 */
namespace TeaGarden.Game;

public sealed partial class ProbabilityTable
{
    public void ShowDailyLimitedItemGachaTable() => Show(ShopDailyLimitedItemHelper.GetProbabilties);

    public void ShowDailyLimitedTeabagGachaTable() => Show(ShopDailyLimitedItemHelper.GetTeabagProbabilties);
}
