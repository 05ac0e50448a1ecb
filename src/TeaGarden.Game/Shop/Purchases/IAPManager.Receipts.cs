using System.Text.RegularExpressions;

namespace TeaGarden.Game;

// Reading receipts, and the trail that a purchase leaves in the crash reports.
public sealed partial class IAPManager
{
    static string? CurrentUserId => RootStore.instance.playerDataStoreRepository.FindCurrentUserId();

    public static string? FindProductId(string? receipt) => FirstGroup(ProductIdPattern(), receipt);

    public static string? FindOrderId(string? receipt) => FirstGroup(OrderIdPattern(), receipt);

    static string? FirstGroup(Regex pattern, string? text) =>
        pattern.Match(text ?? "") is { Success: true } match ? match.Groups[1].Value : null;

    static void CrashReportLog(string message, string? userId, StoreProduct product)
    {
        var keys = new Dictionary<string, string> { ["transactionId"] = product.TransactionId };
        if (product.Receipt != null)
            keys["receipt"] = product.Receipt;
        if (Configuration.PLATFORM == "google" && FindOrderId(product.Receipt) is { } orderId)
            keys["orderId"] = orderId;
        CrashReports.instance.Write(message, userId, keys);
    }

    void CrashReportLogProcessPurchase(StoreProduct product)
    {
        if (iapTransaction != null && StringUtils.IsNonEmpty(CurrentUserId))
            CrashReportLog("IAP Process", CurrentUserId, product);
    }

    // A receipt may hold JSON inside a JSON string, so any depth of quoting can lie between the key and its value.
    [GeneratedRegex(@"productId[\\|"":]*([A-Za-z0-9_]*)")]
    private static partial Regex ProductIdPattern();

    [GeneratedRegex(@"(GPA\.[\d-]*)")]
    private static partial Regex OrderIdPattern();
}
