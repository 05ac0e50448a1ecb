/*
 * Plays one garden session through the coupon form and the mailbox, taking a picture at each stop.
 * The steps share one game and lean on their order: the empty mailbox comes before any letter is
 * posted, a redeemed coupon and a posted letter then fill it, and the last letter is posted only
 * after the earlier gifts are taken.
 */
namespace TeaGarden.Dev;

/// <summary>The coupon panel, and the mailbox empty, full and with a letter whose gift has gone.</summary>
sealed class MailShots : ShotScript
{
    protected override void Play()
    {
        using var game = InGarden();
        game.Tap("hud/menu", "menuPanel/settings", "settingsPanel/coupon");
        game.Type("couponPanel/code", "WELCOME");
        Take(game, "coupon");
        // The code was typed but not submitted, so the coupon is still unspent when it is redeemed
        // after the picture of the empty mailbox.
        game.Tap("couponPanel/close", "settingsPanel/close");
        game.OpenMailbox();
        Take(game, "empty");
        game.Tap("mailbox/close");
        game.RedeemCoupon("WELCOME");
        game.Backend.PostMail(game.Player.currentUserId ?? "", new Mail
        {
            title = "Sorry about the kettle",
            description = "It boiled over for an hour on Tuesday. We have mopped up, and here is something from the pantry.",
            spritePath = "UI/icon_gift",
            rewards = [new() { type = "FOOD", resourceId = "food_019", count = 5 }, new() { type = "NIMBIT", resourceId = "Flower_rose" }],
        });
        game.Wait(3);
        game.OpenMailbox();
        Take(game, "letters");
        game.Tap("mailbox/take");
        game.Wait(2);
        Take(game, "taken");
        game.CollectChest();
        game.Tap("mailbox/close");
        game.Backend.PostMail(game.Player.currentUserId ?? "", new Mail
        {
            title = "Harvest fair prize",
            description = "Well done at the fair! Here is a jar of last year's plum jam.",
            spritePath = "UI/icon_gift",
            rewards = [new() { type = "FOOD", resourceId = "plum_jam", count = 2 }],
        });
        game.Wait(3);
        game.OpenMailbox();
        Take(game, "expired");
    }
}
