/*
 * Redeems coupons over the HTTP API and checks both the answer and the letters that reach the
 * players' mailboxes. Most calls go through Redeem, which uses the game's own WebRequestTask, and
 * AssertRefused checks the refusals. ChangeCoupon edits the backend's table before a coupon is
 * used.
 */
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

public sealed class CouponApiTests : BackendTest
{
    [Fact]
    public void A_coupon_posts_one_letter_to_each_player()
    {
        var me = Guest();
        // The leading space and lower case still match WELCOME, so the second use counts as a
        // repeat.
        Assert.Equal(WebRequestResult.Success, Redeem(me, " welcome").result);
        AssertRefused(Redeem(me, "WELCOME"), 400, 1002);
        var letter = JsonNode.Parse(Assert.Single(Backend.MailOf(me.UserId)));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), (long?)letter?["createdTimestamp"]);
        Assert.NotNull(Backend.Read($"{me.Own()}/mailbox/{letter?["id"]}"));
        Assert.NotEmpty(letter?["rewards"]?.AsArray() ?? []);
        Assert.Equal(WebRequestResult.Success, Redeem(Guest(), "WELCOME").result);
    }

    [Fact]
    public void Twenty_simultaneous_uses_of_a_one_use_coupon_give_one_letter()
    {
        ChangeCoupon("maxUses", 1);
        // ToList signs in all the guests and fetches their tokens first, because devices step one
        // at a time. Only the Raw requests then overlap.
        var players = Enumerable.Range(0, 20).Select(_ => Guest()).Select(guest => (guest.UserId, guest.Token)).ToList();
        var answers = Task.WhenAll(
            players.Select(player => Raw("PUT", "api/coupons/WELCOME/usage", player.Token, $"userId={player.UserId}")));
        Assert.Equal(19, answers.Result.Count(answer => answer.Status == 400 && answer.Body.Contains("1001")));
        Assert.Single(players.SelectMany(player => Backend.MailOf(player.UserId)));
    }

    [Fact]
    public void Expired_unknown_and_foreign_uses_post_nothing()
    {
        var (me, other) = (Guest(), Guest());
        // This is 01:00 UTC, one hour after the clock's start. Advancing one hour lands exactly on
        // it, and that moment already counts as expired.
        ChangeCoupon("expiresAt", "2030-03-01 10:00:00+09:00");
        AssertRefused(Redeem(me, "WELCOME", other.UserId), 403);
        // Escaping turns the slash and question mark into part of the code, but leaves the two
        // dots as they are.
        foreach (var code in (string[])["NOPE", "WELCOME/usage?", ".."])
            AssertRefused(Redeem(me, code), 404);
        Clock.Advance(TimeSpan.FromHours(1));
        AssertRefused(Redeem(me, "WELCOME"), 400, 1003);
        Assert.Empty(Backend.MailOf(me.UserId).Concat(Backend.MailOf(other.UserId)));
    }

    [Fact]
    public void Guessing_codes_is_slowed_down()
    {
        var me = Guest();
        // Ten wrong codes are answered; the eleventh try is refused even with a right one, until a
        // minute has passed.
        for (var guess = 0; guess < 10; guess++)
            AssertRefused(Redeem(me, $"GUESS{guess}"), 404);
        AssertRefused(Redeem(me, "WELCOME"), 429);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, Redeem(me, "WELCOME").code);
    }

    [Fact]
    public void A_request_that_cannot_be_made_still_ends_with_a_response()
    {
        var me = Guest();
        Backend.Stop();
        // One address has no server behind it any more, the other is no address at all. Both must
        // end in a response, not an exception or a hang.
        foreach (var url in (string[])[me.Connection.ApiHost + "/current-user", "no address"])
            Assert.Equal("ConnectionError", me.Await(() => WebRequestTask.Delete(Worker(me), url).Send()).resultAsString);
    }

    [Fact]
    public void Plain_http_is_for_this_machine_only()
    {
        Assert.Throws<ArgumentException>(() => new BackendConnection(new Uri("http://example.com")));
        // The in-memory server would answer under any name, had the request been sent.
        var me = Guest();
        Assert.Equal(0, me.Await(() => WebRequestTask.Get(Worker(me), "http://example.com/health").Send()).code);
    }

    static Component Worker(BackendDevice device)
    {
        var worker = new Component();
        device.App.Scenes.Survivors.Add(worker);
        return worker;
    }

    static WebResponse Redeem(BackendDevice device, string code, string? userId = null)
    {
        // Token runs frames of its own, so it is read before Await starts the request.
        var (token, url) = (device.Token, $"{device.Connection.ApiHost}/coupons/{Uri.EscapeDataString(code)}/usage");
        return device.Await(() =>
            WebRequestTask.Put(Worker(device), url, [("userId", userId ?? device.UserId)]).Header("Authorization", token).Send());
    }

    /// <summary>
    /// Without a detailCode the body must carry 0 or leave it out; a body that parses to null
    /// fails.
    /// </summary>
    static void AssertRefused(WebResponse response, long status, int detailCode = 0)
    {
        var body = JsonUtils.FromJson<ApiErrorResponse>(response.body);
        Assert.Equal((WebRequestResult.ProtocolError, status, detailCode), (response.result, response.code, body?.detailCode));
        Assert.NotEmpty(body?.error ?? "");
    }

    /// <summary>
    /// Changes the first row only, so the tests need WELCOME to be the first coupon.
    /// </summary>
    void ChangeCoupon(string field, JsonNode value) =>
        Backend.EditTable("coupons", rows => rows.OfType<JsonObject>().First()[field] = value);
}
