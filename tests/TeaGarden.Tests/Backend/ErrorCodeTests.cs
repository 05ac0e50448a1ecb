using System.Net;
using TeaGarden.Backend;

namespace TeaGarden.Tests;

/// <summary>The server names why it refuses, and the game's client reads that name.</summary>
public sealed class ErrorCodeTests : BackendTest
{
    // The client's own: nothing the server says, but what it makes of no answer or of one it cannot read.
    static readonly string[] ClientsOwn = [nameof(BackendError.Unknown), nameof(BackendError.Unreachable)];

    public static TheoryData<string, BackendError> Codes
    {
        get
        {
            var codes = new TheoryData<string, BackendError>();
            foreach (var name in Enum.GetNames<RefusalCode>())
                codes.Add(name, Enum.Parse<BackendError>(name));
            foreach (var odd in (string[])["3", "0", "Unauthenticated, NotFound", "unauthenticated", " NotFound", "", .. ClientsOwn])
                codes.Add(odd, BackendError.Unknown);
            return codes;
        }
    }

    [Fact]
    public void The_server_and_the_client_know_the_same_codes()
    {
        Assert.Equal(Enum.GetNames<RefusalCode>().Order(), Enum.GetNames<BackendError>().Except(ClientsOwn).Order());
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_client_reads_a_code_by_its_exact_name_and_by_nothing_else(string code, BackendError error)
    {
        Backend.Intercept = _ => new HttpResponseMessage(HttpStatusCode.BadRequest)
        {
            Content = new StringContent($$"""{"error":"Refused.","detailCode":0,"code":"{{code}}"}"""),
        };
        var device = Device();
        Assert.Equal(error, device.Failure(device.Auth.SignInAnonymously));
    }
}
