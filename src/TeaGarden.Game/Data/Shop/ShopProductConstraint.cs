/*
 * Decides from the stored purchase time and limit name whether buying again now would break the
 * limit.
 */
namespace TeaGarden.Game;

/// <summary>One purchase of a limited product. Months and days are those of the Korean calendar.</summary>
public sealed class ShopProductConstraint
{
    public const string OncePerAccount = "ONCE_PER_ACCOUNT";
    const string OncePerMonth = "ONCE_PER_MONTH";
    const string OncePer30Days = "ONCE_PER_30_DAYS";
    const string OncePer7Days = "ONCE_PER_7_DAYS";
    const string OncePerDay = "ONCE_PER_DAY";

    public static readonly IReadOnlyList<string> Names = [OncePerAccount, OncePerMonth, OncePer30Days, OncePer7Days, OncePerDay];

    public string shopProductId = "";
    public long purchaseEpochmillis;
    public string constraint = "";

    public DateTimeOffset purchaseDateTimeOffset => TimeUtils.From(purchaseEpochmillis);

    public bool IsViolated()
    {
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        var bought = purchaseDateTimeOffset;
        // The 30 and 7 day limits count full 24-hour spans: after a purchase on Monday at 15:00, a
        // weekly product opens again the next Monday at 15:00, when Days reaches 7. The monthly
        // limit compares calendar months instead, so a purchase on the 31st stops counting on the
        // 1st.
        return constraint switch
        {
            OncePerAccount => true,
            OncePerMonth => (bought.Year, bought.Month) == (now.Year, now.Month),
            OncePer30Days => (now - bought).Days < 30,
            OncePer7Days => (now - bought).Days < 7,
            OncePerDay => bought.Date == now.Date,
            _ => false,
        };
    }
}
