/*
 * Finds a coupon by its typed code in the published coupon document, then redeems it by recording
 * the player's use, raising the count and posting the letter.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Backend;

/// <summary>Turns a coupon into a letter, once for each player.</summary>
sealed class CouponOffice(Database database, DocumentStore documents, Mailbox mailbox, TimeProvider clock)
{
    const int Exhausted = 1001;
    const int AlreadyUsed = 1002;
    const int Expired = 1003;

    public Coupon? Find(string code) => JsonNode.Parse(documents.Get(ContentPublisher.CouponsPath).Json ?? "{}")?["coupons"].Objects()
        .Select(row => new Coupon(row)).FirstOrDefault(coupon => coupon.Code == Coupon.Normalize(code));

    /// <summary>Counts the use and posts the letter in one transaction; returns the letter's id.</summary>
    public string Use(Coupon coupon, string userId) => database.Transact(() =>
    {
        // Without an expiry date the comparison with null is false, so such a coupon stays valid.
        if (clock.GetUtcNow() >= coupon.ExpiresAt)
            throw new Refusal(RefusalCode.InvalidRequest, "Coupon is expired.", Expired);
        // No inserted row means that this player has used the code before. Refusals after this
        // insert rely on the transaction to undo it.
        if (database.Execute("INSERT OR IGNORE INTO coupon_uses VALUES ($1, $2)", coupon.Code, userId) == 0)
            throw new Refusal(RefusalCode.InvalidRequest, "You already used this coupon.", AlreadyUsed);
        database.Execute("INSERT INTO coupon_counts VALUES ($1, 1) ON CONFLICT (code) DO UPDATE SET uses = uses + 1", coupon.Code);
        // The count includes this use: with maxUses 3, the fourth raises it to 4 and is refused.
        if (coupon.MaxUses is { } limit && database.Number("SELECT uses FROM coupon_counts WHERE code = $1", coupon.Code) > limit)
            throw new Refusal(RefusalCode.InvalidRequest, "Coupon is already exhausted.", Exhausted);
        return mailbox.Post(userId, coupon.WriteLetter());
    });
}
