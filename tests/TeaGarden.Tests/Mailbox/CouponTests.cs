using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

public class CouponTests
{
    [Fact]
    public void The_welcome_coupon_brings_one_letter_which_pays_once()
    {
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

    [Fact]
    public void Without_a_server_the_panel_says_so_and_closes()
    {
        using var game = TestGame.InGarden();
        game.Log.Allow("Fail to use a coupon");
        game.Tap("menu", "settings", "settingsPanel/coupon");
        game.Type("couponPanel/code", "WELCOME");
        game.Backend.Stop();
        game.Press(Key.Enter);
        game.WaitUntil(() => game.Shows("Failed to connect to the server."));
        Assert.False(game.IsShown("couponPanel") || game.IsShown("spinner"));
    }
}
