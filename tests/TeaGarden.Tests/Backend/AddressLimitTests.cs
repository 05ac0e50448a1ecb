using System.Net;
using System.Net.Sockets;

namespace TeaGarden.Tests;

/// <summary>Limits that depend on where a request comes from, with each caller on an address of the loopback range of its own.</summary>
public sealed class AddressLimitTests() : BackendTest(overSockets: true)
{
    const string Guesser = "127.0.0.3";

    [Fact]
    public void A_guesser_waits_longer_and_longer_while_the_owner_signs_in_from_elsewhere()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var owner = From("127.0.0.2");
        owner.Await(() => owner.Auth.SignUpWithEmail(Email, Password));
        var guesser = From(Guesser);
        for (var guess = 0; guess < 6; guess++)
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));

        foreach (var seconds in (double[])[1, 2, 4, 8, 16])
        {
            // While it waits not even the right password is tried, so a guess cannot slip in.
            Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, Password)));
            Clock.Advance(TimeSpan.FromSeconds(seconds - 0.5));
            Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
            Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
        }

        Clock.AdjustTime(Clock.GetUtcNow().AddMinutes(-2000));
        Assert.Equal(owner.UserId, guesser.Await(() => guesser.Auth.SignInWithEmail(Email, Password)).UserId);
    }

    [Fact]
    public void An_address_that_tries_many_logins_is_slowed_on_all_of_them()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var owner = From("127.0.0.2");
        owner.Await(() => owner.Auth.SignUpWithEmail(Email, Password));
        var guesser = From(Guesser);
        for (var login = 0; login < 31; login++)
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail($"fern{login}@example.com", "x")));
        Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
        Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
    }

    [Fact]
    public void Guessing_one_login_from_many_addresses_slows_them_all_but_not_a_new_one()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var owner = From("127.0.0.2");
        owner.Await(() => owner.Auth.SignUpWithEmail(Email, Password));
        var guessers = Enumerable.Range(10, 60).Select(last => Client($"127.0.0.{last}")).ToList();
        var answers = new List<int>();
        for (var round = 0; round < 2; round++)
            answers.AddRange(guessers.Select(guesser => SignIn(guesser, "black tea")));

        // Each address's first guess counts against it alone; of the second ones, 50 go free and then each must wait.
        Assert.Equal(60 + 51, answers.Count(status => status == 400));
        Assert.Equal(9, answers.Count(status => status == 429));
        Assert.Equal(429, SignIn(guessers[0], Password));
        Assert.Equal(400, SignIn(Client("127.0.0.90"), "black tea"));
        Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
        guessers.ForEach(guesser => guesser.Dispose());
    }

    [Fact]
    public void An_address_makes_only_so_many_accounts_and_then_waits_ever_longer()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var maker = From(Guesser);
        for (var account = 0; account < 31; account++)
            maker.Await(() => maker.Auth.SignUpWithEmail($"fern{account}@example.com", Password));
        var refused = Assert.Throws<BackendException>(() => maker.Await(() => maker.Auth.SignUpWithEmail(Email, Password)));
        Assert.Equal(BackendError.TooManyRequests, refused.Error);
        Assert.Contains("new accounts", refused.Message);

        var neighbour = From("127.0.0.2");
        neighbour.Await(neighbour.Auth.SignInAnonymously);
        Clock.Advance(TimeSpan.FromSeconds(1));
        maker.Await(() => maker.Auth.SignUpWithEmail(Email, Password));
        Assert.Equal(BackendError.TooManyRequests, maker.Failure(() => maker.Auth.SignUpWithEmail("moss2@example.com", Password)));
        Clock.Advance(TimeSpan.FromDays(1));
        maker.Await(() => maker.Auth.SignUpWithEmail("moss2@example.com", Password));
    }

    /// <summary>A device whose requests come from the given loopback address.</summary>
    BackendDevice From(string address) => Device(connection: new BackendConnection(Backend.Url, Handler(address)));

    HttpClient Client(string address) => new(Handler(address)) { BaseAddress = Backend.Url };

    static int SignIn(HttpClient client, string password)
    {
        using var answer = client.PostAsync("auth/sign-in", new StringContent($$"""{"email":"{{Email}}","password":"{{password}}"}""")).Result;
        return (int)answer.StatusCode;
    }

    static SocketsHttpHandler Handler(string address) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };
}
