/*
 * Checks that mailbox letters pay exactly once and leave the server only when their rewards are
 * settled. Tests post letters straight to the backend or obtain one by coupon, take them through
 * the mailbox screen, then compare the player's gold with the mail still held by the server.
 * Saving and deleting are separate steps, so several tests interrupt the sequence between them.
 */
namespace TeaGarden.Tests;

public class MailboxTests
{
    [Fact]
    public void A_letter_pays_once_however_fast_it_is_tapped()
    {
        using var game = TestGame.InGarden(player => player.gold = 0);
        game.RedeemCoupon("WELCOME");
        game.Tap("menu", "mail");
        game.DoubleTap("mailbox/take");
        game.Wait(seconds: 3);
        Assert.Equal(1000, game.Player.gold);
        Assert.Empty(game.Backend.MailOf(UserId(game)));
        // The comma closes the number, so a saved balance of 10000 would not match.
        Assert.Contains("\"gold\":1000,", game.Backend.Read($"playerData/{UserId(game)}"));
    }

    [Fact]
    public void A_letter_taken_as_the_server_goes_down_is_kept_through_a_crash_and_pays_no_more()
    {
        using var game = TestGame.InGarden(player => player.gold = 0);
        game.Log.Allow("Fail to");
        Post(game, Gold(100));
        game.OpenMailbox();
        // With the server down the letter can't be deleted there, though its 100 gold is granted
        // and must survive the kill in the local save.
        game.Backend.Stop();
        game.Click(game.Aim(game.Find("mailbox/take")));
        game.WaitUntil(() => game.Shows("Clear"));
        game.Kill();

        game.Backend.Start();
        game.Launch().EnterGarden();
        Assert.Equal(100, game.Player.gold);
        game.OpenMailbox();
        // The letter is still listed after the restart. Taking it again only removes it, and gold
        // stays at 100 instead of 200.
        game.Tap("mailbox/take");
        Assert.Equal(100, game.Player.gold);
        Assert.Empty(game.Backend.MailOf(UserId(game)));
    }

    [Fact]
    public void A_letter_whose_rewards_could_not_be_saved_stays_on_the_server()
    {
        using var game = TestGame.InGarden();
        Post(game, Gold(100));
        game.OpenMailbox();
        // Without a save the payment could be lost, so the letter must not be deleted.
        game.Player.StopSavingForGood();
        game.Tap("mailbox/take");
        Assert.Single(game.Backend.MailOf(UserId(game)));
    }

    [Theory]
    [InlineData("FOOD")]
    [InlineData("FUNCTION_CALL")]
    [InlineData("SEASHELL")]
    public void Ten_letters_are_listed_with_Korean_dates_and_one_whose_reward_is_gone_is_cleared_unpaid_for_the_next(string type)
    {
        using var game = TestGame.InGarden(player => player.gold = 0);
        // One usable reward sits beside the unusable one, so the later balance of 0 shows that the
        // letter's 5 gold is withheld too.
        Post(game, Gold(5), new RewardItem { type = type, resourceId = "retired", count = 1 });
        for (var i = 0; i < 11; i++)
            Post(game, Gold(1));
        game.OpenMailbox();
        Assert.Equal(10, game.All<MailView>().Count());
        Assert.True(game.Shows("2027-02-02"));
        var expired = Assert.Single(game.All<MailView>(), view => view.isExpired);
        Assert.True(game.IsShown("mailbox/expired") && game.Shows("Clear"));

        game.Tap("mailbox/take");
        game.WaitUntil(() => expired.IsDestroyed);
        game.Wait(1);
        Assert.Equal(0, game.Player.gold);
        // Twelve letters were posted and one was cleared, which leaves 11 on the server while the
        // list fills up to ten again.
        Assert.Equal(11, game.Backend.MailOf(UserId(game)).Count);
        Assert.Equal(10, game.All<MailView>().Count());
        Assert.False(game.IsShown("mailbox/expired"));
    }

    [Fact]
    public void Taking_the_last_listed_letter_brings_those_behind_it_and_then_the_empty_note()
    {
        using var game = TestGame.InGarden(player => player.gold = 0);
        // Eleven is one more than the list holds, so the empty note must not appear before the
        // eleventh letter is taken.
        for (var i = 0; i < 11; i++)
            Post(game, Gold(1));
        game.OpenMailbox();
        for (var i = 0; i < 11; i++)
        {
            Assert.False(game.IsShown("mailbox/empty"));
            game.Tap("mailbox/take");
            game.CollectChest();
        }
        Assert.True(game.IsShown("mailbox/empty"));
        Assert.Equal(11, game.Player.gold);
    }

    static string UserId(TestGame game) => game.Player.currentUserId!;

    static RewardItem Gold(int count) => new() { type = "GOLD", count = count };

    /// <summary>
    /// The creation time is 23:30 UTC on 1 February, which is 08:30 on 2 February in Korea. A date
    /// shown without the nine-hour shift would be a day early.
    /// </summary>
    static void Post(TestGame game, params RewardItem[] rewards) => game.Backend.PostMail(UserId(game), new Mail
    {
        title = "A gift",
        createdTimestamp = new DateTimeOffset(2027, 2, 1, 23, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(),
        rewards = [.. rewards],
    });
}
