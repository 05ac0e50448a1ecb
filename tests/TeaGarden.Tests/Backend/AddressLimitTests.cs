/*
 * Signs in and signs up from chosen loopback addresses and checks when the backend answers and
 * when it makes the caller wait. From builds a whole device and Client a bare HTTP client, both on
 * Handler, which ties connections to one source address. Waits are measured on the fake Clock, so
 * they pass only when a test advances it.
 */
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
        // Five wrong guesses are free. The sixth is still answered but starts the first wait, of 1
        // s.
        for (var guess = 0; guess < 6; guess++)
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));

        // Each round ends with a wrong guess just as the wait runs out, which starts one twice as
        // long. A refusal 0.5 s before the end and an answer at the end pin the length from both
        // sides.
        foreach (var seconds in (double[])[1, 2, 4, 8, 16])
        {
            // While it waits not even the right password is tried, so a guess cannot slip in.
            Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, Password)));
            Clock.Advance(TimeSpan.FromSeconds(seconds - 0.5));
            Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
            // The owner's success must not clear the guesser's count, or the next wait would not
            // double.
            Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
        }

        // The clock goes back straight after a wrong guess. A wait stored as an end time would now
        // lie over 2000 minutes ahead, and must not lock the caller out.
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
        // Each login is tried once, so only the count for the address can refuse. The 31st failure
        // starts the wait, which then also covers a login not yet guessed at.
        for (var login = 0; login < 31; login++)
            Assert.Equal(BackendError.WrongCredentials, guesser.Failure(() => guesser.Auth.SignInWithEmail($"fern{login}@example.com", "x")));
        Assert.Equal(BackendError.TooManyRequests, guesser.Failure(() => guesser.Auth.SignInWithEmail(Email, "black tea")));
        Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
    }

    [Fact]
    public void Every_guess_at_a_login_counts_from_whatever_address_while_its_owner_gets_in_where_it_did_before()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var owner = From("127.0.0.2");
        owner.Await(() => owner.Auth.SignUpWithEmail(Email, Password));
        var guessers = Enumerable.Range(10, 100).Select(last => Client($"127.0.0.{last}")).ToList();
        var answers = new List<int>();
        // SignIn blocks, so the 200 guesses run one by one with the clock still, which makes the
        // counts below exact.
        for (var round = 0; round < 2; round++)
            answers.AddRange(guessers.Select(guesser => SignIn(guesser, "black tea")));

        // 50 go free, then each must wait, whichever address it comes from, a new one too.
        Assert.Equal(51, answers.Count(status => status == 400));
        Assert.Equal(149, answers.Count(status => status == 429));
        using (var stranger = Client("127.0.0.200"))
            Assert.Equal(429, SignIn(stranger, Password));
        // The owner's own address is let through however many guess, and a typo there costs nothing.
        Assert.Equal(BackendError.WrongCredentials, owner.Failure(() => owner.Auth.SignInWithEmail(Email, "green tee")));
        Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
        guessers.ForEach(guesser => guesser.Dispose());
    }

    [Fact]
    public void A_try_refused_while_waiting_adds_nothing_to_the_wait()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var owner = From("127.0.0.2");
        owner.Await(() => owner.Auth.SignUpWithEmail(Email, Password));
        // Seconds to pass before each wrong guess: six go at once, then each comes as the last
        // wait ends. The tenth leaves a wait of 16 s.
        foreach (var seconds in (int[])[0, 0, 0, 0, 0, 0, 1, 2, 4, 8])
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal(BackendError.WrongCredentials, owner.Failure(() => owner.Auth.SignInWithEmail(Email, "green tee")));
        }

        // Made to wait 16 s, the owner keeps trying: many times at once, and then every second.
        for (var press = 0; press < 30; press++)
            Assert.Equal(BackendError.TooManyRequests, owner.Failure(() => owner.Auth.SignInWithEmail(Email, Password)));
        // This brings the clock to 15 s. Had the refused tries counted, the sign-in at 16 s would
        // fail.
        for (var second = 1; second < 16; second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(BackendError.TooManyRequests, owner.Failure(() => owner.Auth.SignInWithEmail(Email, Password)));
        }
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(owner.UserId, owner.Await(() => owner.Auth.SignInWithEmail(Email, Password)).UserId);
    }

    [Fact]
    public void An_address_makes_only_so_many_accounts_and_then_waits_ever_longer()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs the whole loopback range.");
        var maker = From(Guesser);
        for (var account = 0; account < 31; account++)
            maker.Await(() => maker.Auth.SignUpWithEmail($"fern{account}@example.com", Password));
        // Failure returns only the error, and the message is needed here to tell this limit from
        // the one on sign-ins.
        var refused = Assert.Throws<BackendException>(() => maker.Await(() => maker.Auth.SignUpWithEmail(Email, Password)));
        Assert.Equal(BackendError.TooManyRequests, refused.Error);
        Assert.Contains("new accounts", refused.Message);

        var neighbour = From("127.0.0.2");
        neighbour.Await(neighbour.Auth.SignInAnonymously);
        // One second is enough for one more account, which starts the next wait at once. The
        // refused sign-up left no account behind, so the same email can be used.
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

    /// <summary>
    /// Each handler has a connection pool of its own, so a connection from one address is not
    /// reused for another.
    /// </summary>
    static SocketsHttpHandler Handler(string address) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Binding before connecting sets the source address the backend sees; port 0 lets
                // the system choose a free port.
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // No stream owns the socket yet, so a failed bind or connect must release it here.
                socket.Dispose();
                throw;
            }
        },
    };
}
