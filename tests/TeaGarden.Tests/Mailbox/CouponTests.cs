/*
 * Redeems coupons through the settings panel against the test backend and checks the toast, the
 * mailbox and the player's balance. A coupon pays nothing directly: an accepted code puts a letter
 * in the mailbox, and the rewards arrive when that letter is taken. The refusal tests prepare
 * coupon rows, replace the server's reply or stop the server before the code is sent, then look
 * for the matching message.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

public class CouponTests
{
    [Fact]
    public void The_welcome_coupon_brings_one_letter_which_pays_once()
    {
        // Zeroed balances make the final 1000 gold and 30 dia the coupon's own payment, counted
        // once.
        using var game = TestGame.InGarden(player => (player.gold, player.dia) = (0, 0));
        game.RedeemCoupon("WELCOME");
        Assert.True(game.Shows("Coupon rewards have arrived!"));
        game.TakeLetter();
        game.RedeemCoupon("WELCOME");
        Assert.True(game.Shows("You already used this coupon."));
        game.OpenMailbox();
        Assert.True(game.IsShown("mailbox/empty"));
        Assert.Equal((1000, 30), (game.Player.gold, game.Player.dia));
    }

    /// <summary>
    /// The slash, question mark and double dot have a meaning in a URL path, so these codes must
    /// reach the lookup as plain text and simply not be found.
    /// </summary>
    [Theory]
    [InlineData(" ", "Please enter a coupon code.")]
    [InlineData("NOPE", "There is no such coupon.")]
    [InlineData("WELCOME/usage?", "There is no such coupon.")]
    [InlineData("..", "There is no such coupon.")]
    [InlineData("OLD", "Coupon is expired.")]
    [InlineData("GONE", "Coupon is already exhausted.")]
    public void A_refused_code_says_why(string code, string toast)
    {
        using var game = TestGame.InGarden();
        game.Backend.EditTable("coupons", rows =>
        {
            AddLike("OLD")["expiresAt"] = "2020-01-01 00:00:00+09:00";
            AddLike("GONE")["maxUses"] = 0;

            // The clone is needed because a JsonNode can have only one parent. The returned node
            // is the one already in the table, so the callers' later edits change the stored row.
            JsonNode AddLike(string other)
            {
                var coupon = rows[0]!.DeepClone();
                coupon["code"] = other;
                rows.Add(coupon);
                return coupon;
            }
        });
        game.RedeemCoupon(code);
        Assert.True(game.Shows(toast));
        Assert.Contains("error", game.Sounds);
        Assert.Empty(game.Backend.MailOf(game.Player.currentUserId!));
    }

    /// <summary>
    /// The body's message is used only when the JSON reads properly: HTML, an empty body and a
    /// detailCode that is not a number fall back to the connection message. The braces in the last
    /// case must survive, so the text can't be treated as a format string.
    /// </summary>
    [Theory]
    [InlineData(404, "<html>Not Found</html>", "Failed to connect to the server.")]
    [InlineData(400, "", "Failed to connect to the server.")]
    [InlineData(400, """{"detailCode":"many"}""", "Failed to connect to the server.")]
    [InlineData(400, """{"detailCode":7,"error":"Not on {0} days."}""", "Not on {0} days.")]
    public void An_error_body_is_shown_as_written_if_it_can_be_read(int status, string body, string toast)
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Fail to use a coupon", "(Not on {0} days.) at locale data");
        game.Backend.Intercept = request => $"{request.RequestUri}".Contains("/coupons/")
            ? new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }
            : null;
        game.RedeemCoupon("WELCOME");
        Assert.True(game.Shows(toast));
        Assert.False(game.IsShown("spinner"));
    }

    [Fact]
    public void Without_a_server_the_panel_says_so_and_closes()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Fail to use a coupon");
        game.Tap("menu", "settings", "settingsPanel/coupon");
        game.Type("couponPanel/code", "WELCOME");
        // The server stops after the code is typed and before Enter, so it is the redeem request
        // that meets the dead connection.
        game.Backend.Stop();
        game.Press(Key.Enter);
        game.WaitUntil(() => game.Shows("Failed to connect to the server."));
        Assert.False(game.IsShown("couponPanel") || game.IsShown("spinner"));
    }
}
