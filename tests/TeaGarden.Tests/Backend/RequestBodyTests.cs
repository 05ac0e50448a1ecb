using System.Text;

namespace TeaGarden.Tests;

/// <summary>Bodies are read strictly: what the server cannot read exactly it refuses, rather than store a guess at it.</summary>
public sealed class RequestBodyTests : BackendTest
{
    const string Stored = """{"tags":[]}""";

    // Sent in Latin-1, where each accented letter is a byte that is not UTF-8. Read leniently, "pässwörd" and "püsswérd" were one password.
    [Theory]
    [InlineData("POST", "auth/guest", """{"name":"pässwörd"}""")]
    [InlineData("POST", "auth/sign-up", """{"email":"fern@example.com","password":"pässwörd"}""")]
    [InlineData("POST", "auth/sign-in", """{"email":"moss@example.com","password":"pässwörd"}""")]
    [InlineData("POST", "auth/google", """{"idToken":"pässwörd"}""")]
    [InlineData("POST", "auth/link/email", """{"email":"fern@example.com","password":"pässwörd"}""")]
    [InlineData("POST", "auth/link/google", """{"idToken":"pässwörd"}""")]
    [InlineData("POST", "auth/refresh", """{"refreshToken":"pässwörd"}""")]
    [InlineData("POST", "auth/sign-out", """{"refreshToken":"pässwörd"}""")]
    [InlineData("PUT", "documents/playerData/{me}", """{"name":"pässwörd"}""")]
    [InlineData("PATCH", "documents/playerData/{me}", """{"field":"tags","append":"pässwörd"}""")]
    [InlineData("PUT", "api/coupons/WELCOME/usage", "userId={me}&note=pässwörd")]
    public void A_body_that_is_not_utf8_is_refused_by_every_call(string method, string route, string body)
    {
        var me = Guest();
        me.Await(() => me.Documents.Set(me.Own(), Stored));

        var (status, answer) = Raw(method, route.Replace("{me}", me.UserId), me.Token, Encoding.Latin1.GetBytes(body.Replace("{me}", me.UserId))).Result;

        Assert.Equal((400, true), (status, answer.Contains("\"InvalidRequest\"")));
        Assert.Equal(Stored, Backend.Read($"{me.Own()}"));
        Assert.Empty(Backend.MailOf(me.UserId));
        Assert.True(me.Await(me.Auth.SignInAnonymously).IsAnonymous);
    }
}
