namespace TeaGarden.Game;

// A receipt is saved in the same document as the goods it stands for, so either both survive a crash or neither does.
// It is kept among the purchase limits, as one more thing that an account can have only once.
public sealed partial class PlayerData
{
    public bool HasReceipt(ReceiptKind kind, string id) => shopConstraints.IsViolated(ReceiptKey(kind, id));

    /// <summary>False when there already is one.</summary>
    public bool AddReceipt(ReceiptKind kind, string id)
    {
        if (HasReceipt(kind, id))
            return false;
        shopConstraints.Record(ReceiptKey(kind, id), ShopProductConstraint.OncePerAccount);
        return true;
    }

    public void RemoveReceipt(ReceiptKind kind, string id) => shopConstraints.shopProductConstraints.Remove(ReceiptKey(kind, id));

    static string ReceiptKey(ReceiptKind kind, string id) => $"{kind}:{id}";
}
