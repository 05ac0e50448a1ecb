using Microsoft.AspNetCore.WebUtilities;

namespace TeaGarden.Backend;

/// <summary>The coupon call of the HTTP API.</summary>
sealed class CouponEndpoints(CouponOffice office, IdTokens tokens, TimeProvider clock)
{
    readonly AttemptLimiter guessesByUser = new(10, clock);

    // Guest accounts cost nothing, so a limit by account alone would stop no one.
    readonly AttemptLimiter guessesByAddress = new(60, clock);
    readonly Lock guessing = new();

    public void Map(IEndpointRouteBuilder routes) => routes.MapPut("/api/coupons/{code}/usage", Use);

    async Task Use(HttpContext context)
    {
        var userId = await tokens.RequireUser(context);
        if (QueryHelpers.ParseQuery(await context.ReadText()).GetValueOrDefault("userId") != userId)
            throw Refusal.Denied();
        var coupon = Guess(context.RouteValue("code"), userId, context.Address());
        await context.Answer(new { mailId = office.Use(coupon, userId) });
    }

    // One at a time, so that right codes arriving together are never counted as guesses.
    Coupon Guess(string code, string userId, string address)
    {
        lock (guessing)
        {
            guessesByUser.Take(userId);
            guessesByAddress.Take(address);
            var coupon = office.Find(code) ?? throw new Refusal(RefusalCode.NotFound, "There is no such coupon.");
            guessesByUser.Refund(userId);
            guessesByAddress.Refund(address);
            return coupon;
        }
    }
}
