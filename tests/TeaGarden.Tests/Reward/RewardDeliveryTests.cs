/*
 * Checks how rewards reach the player's data, on a DataRig with a clock that is moved by hand and
 * without any garden screen. Letter builds a mail whose Reward call grants its items in the order
 * given. The shop test uses Delivered to record a purchase and IsSoldout to ask whether its limit
 * still holds.
 */
namespace TeaGarden.Tests;

public sealed class RewardDeliveryTests
{
    [Fact]
    public void A_letter_grants_each_kind_of_reward_and_turns_a_second_creature_into_a_star_piece()
    {
        using var rig = new DataRig();
        // The repeated portrait is kept once. The second mint creature becomes experience and one
        // star piece, which makes 7 + 1 = 8; the count of 3 on the first one yields no duplicates.
        var result = Letter(
            ("DIA", "", 3), ("GOLD", "", 4), ("FOOD", "bun", 5), ("TEABAG", "mint", 6), ("GARDEN_DECO", "pot", 2), ("ETC", "starPiece", 7),
            ("PORTRAIT", "fox", 1), ("PORTRAIT", "fox", 1), ("NIMBIT", "mint", 3), ("NIMBIT", "mint", 1),
            ("FUNCTION_CALL", "giveHatBarista", 0)).Reward();

        var player = rig.Player;
        Assert.Equal((3, 4, 5, 6), (player.dia, player.gold, player.FindFood("bun")?.count, player.FindTeabag("mint")?.count));
        Assert.Equal((2, 8), (player.FindGardenDeco("pot")?.ownCount, player.FindEtc("starPiece")?.count));
        Assert.True(player.haveAssistantNMBRight);
        Assert.Equal(["fox"], player.playerPortraits);
        var mint = Assert.Single(player.playerNMBs);
        Assert.Equal((40, true, 33.3f), (mint.exp, mint.isNew, player.CalculateNmbCollectedPercent()));
        Assert.Equal("mint", Assert.Single(player.playerCollections).current.id);
        Assert.Equal([mint], result.newNmbs);
        Assert.Equal([mint], result.dupliacatedNmbs);
    }

    /// <summary>
    /// Types match by exact case, and a number is no substitute for a type's name. A function id is
    /// looked up with the prefix Function_, so a letter cannot call other methods such as Reward
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("nimbit", "mint", "Can not find matched reward item of nimbit")]
    [InlineData("3", "", "Can not find matched reward item of 3")]
    [InlineData("GARDEN_DECO", "moat", "Cannot find garden deco, request id : moat")]
    [InlineData("FUNCTION_CALL", "Reward", "Cannot find method(name: Function_Reward) in type TeaGarden.Game.RewardDelivery")]
    public void A_bad_reward_stops_the_grant_where_it_stands(string type, string id, string message)
    {
        using var rig = new DataRig();
        // There is no rollback: the gold before the bad item stays granted, while the candy after
        // it is never reached.
        Assert.Equal(message, Record.Exception(Letter(("GOLD", "", 1), (type, id, 0), ("DIA", "", 1)).Reward)?.Message);
        Assert.Equal((1, 0), (rig.Player.gold, rig.Player.dia));
    }

    [Fact]
    public void A_second_subscription_restarts_the_thirty_days()
    {
        using var rig = new DataRig();
        // Both grants fall on the same moment, so the term is 30 days and not 60: it still runs
        // after 29.9 days and is over after 30.1.
        Letter(("FUNCTION_CALL", "subscribeAd", 1), ("FUNCTION_CALL", "subscribeAd", 1)).Reward();
        rig.Clock.Advance(TimeSpan.FromDays(29.9));
        Assert.True(rig.Player.IsAdvertisementRemovalUser());
        rig.Clock.Advance(TimeSpan.FromDays(0.2));
        Assert.False(rig.Player.IsAdvertisementRemovalUser());
    }

    /// <summary>
    /// The calendar limits end after one hour because the rig's clock starts an hour before a
    /// Korean midnight that also begins a month. The others count full days from the delivery, so
    /// seven days are 168 hours.
    /// </summary>
    [Theory]
    [InlineData("ONCE_PER_DAY", 1)]
    [InlineData("ONCE_PER_MONTH", 1)]
    [InlineData("ONCE_PER_7_DAYS", 7 * 24)]
    [InlineData("ONCE_PER_30_DAYS", 30 * 24)]
    public void A_limited_product_returns_by_the_Korean_calendar_or_after_whole_days(string constraint, int hours)
    {
        using var rig = new DataRig();
        var product = new ShopProduct { id = "pack", constraint = constraint, items = [new() { type = "GOLD", amount = 5 }] };
        product.Delivered();

        // Stops one second short of the limit, where the product is still sold out; the exact
        // limit already frees it.
        rig.Clock.Advance(TimeSpan.FromHours(hours, seconds: -1));
        Assert.True(product.IsSoldout());
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(product.IsSoldout());
    }

    static Mail Letter(params (string type, string id, int count)[] rewards) =>
        new() { rewards = [.. rewards.Select(item => new RewardItem { type = item.type, resourceId = item.id, count = item.count })] };
}
