using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using TeaGarden.Backend;

namespace TeaGarden.Tests;

/// <summary>
/// The lone backend, allowed few open files, flooded with more sockets than it may open: idle ones, and anonymous listeners. It sheds
/// what is too many and stays up, with its data.
/// </summary>
public sealed partial class ConnectionFloodTests : IDisposable
{
    const int FileLimit = 1024;
    const int Flood = 1500;
    const string Listen = "GET /changes/boards/popup_banners HTTP/1.1\r\nHost: flood\r\n\r\n";
    const string Accepted = "HTTP/1.1 200";

    static readonly TimeSpan Held = TimeSpan.FromSeconds(3);
    static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(2);
    static readonly string[] OneAddress = ["127.0.0.2"];
    static readonly string[] ManyAddresses = [.. Enumerable.Range(10, 30).Select(host => $"127.0.0.{host}")];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tea-garden-test-");
    // A call that the floods may not hold up for long, so that a server that hangs fails rather than stalls the test. A listener
    // let go of is hung up at once, so that the next flood finds all the room there is.
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false, MaxResponseDrainSize = 0 })
    {
        Timeout = TimeSpan.FromSeconds(10),
    };
    readonly RunningProgram server;
    readonly Uri url;
    readonly ConnectionLimits limits;

    public ConnectionFloodTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs prlimit and the whole loopback range.");
        server = new RunningProgram("TeaGarden.Backend", ["--data", folder.FullName, "--urls", "http://127.0.0.1:0"],
            RunningProgram.WithFileLimit(FileLimit));
        url = new Uri(server.WaitFor("Listening on").Split(' ')[^1]);
        var bounds = Numbers().Matches(server.WaitFor("Keeping at most")).Select(number => int.Parse(number.Value)).ToArray();
        limits = new ConnectionLimits(bounds[0], bounds[1], bounds[2], bounds[3]);
    }

    [Fact]
    public async Task Floods_of_idle_connections_and_of_listeners_are_shed_and_the_server_stays_up_with_its_data()
    {
        var player = await SignUp();
        await Save(player, 1);
        (string Name, string[] Addresses, string? Request, int Followed)[] floods =
        [
            ("idle connections from one address", OneAddress, null, 0),
            ("idle connections from many addresses", ManyAddresses, null, 0),
            ("anonymous listeners from one address", OneAddress, Listen, limits.ListenersPerAddress),
            ("anonymous listeners from many addresses", ManyAddresses, Listen, limits.Listeners),
        ];
        Assert.InRange(limits.Connections * 2, 0, FileLimit);
        foreach (var (name, addresses, request, followed) in floods)
        {
            var sockets = await Open(addresses, request);
            try
            {
                await Task.Delay(Held);
                Assert.Equal((name, followed), (name, await Following(sockets)));
                // A flood from one address leaves room for everybody else.
                if (addresses.Length == 1)
                    Assert.Equal((1, """{"gold":1}"""), (await Gold(player), await FirstHeard(player)));
            }
            finally
            {
                sockets.ForEach(socket => socket.Dispose());
            }
            Assert.True(await Healthy(), $"after {name}:\n{string.Join('\n', server.Lines.TakeLast(10))}");
            Assert.Equal((1, """{"gold":1}"""), (await Gold(player), await FirstHeard(player)));
        }
        await Save(player, 2);
        Assert.Equal(2, await Gold(player));
    }

    public void Dispose()
    {
        TestContext.Current.TestOutputHelper?.WriteLine(string.Join('\n', server.Lines.TakeLast(20)));
        server.Dispose();
        http.Dispose();
        folder.Delete(recursive: true);
    }

    // Connections that the server sheds are closed at once; those are kept open here all the same, as a flooder would.
    async Task<List<Socket>> Open(string[] addresses, string? request)
    {
        var sockets = Enumerable.Range(0, Flood).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        await Task.WhenAll(sockets.Select(async (socket, index) =>
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(addresses[index % addresses.Length]), 0));
            using var patience = new CancellationTokenSource(ConnectPatience);
            try
            {
                await socket.ConnectAsync(url.Host, url.Port, patience.Token);
                if (request != null)
                    await socket.SendAsync(Encoding.ASCII.GetBytes(request), patience.Token);
            }
            catch (Exception refused) when (refused is SocketException or OperationCanceledException)
            {
                // A server that takes no more is what the flood is for.
            }
        }));
        return sockets;
    }

    // How many of the sockets were answered as listeners: the others were refused, or closed unanswered.
    static async Task<int> Following(List<Socket> sockets)
    {
        using var patience = new CancellationTokenSource(ConnectPatience);
        var starts = await Task.WhenAll(sockets.Select(async socket =>
        {
            var start = new byte[Accepted.Length];
            try
            {
                return Encoding.ASCII.GetString(start, 0, await socket.ReceiveAsync(start, patience.Token));
            }
            catch (Exception unanswered) when (unanswered is SocketException or OperationCanceledException)
            {
                return "";
            }
        }));
        return starts.Count(start => start == Accepted);
    }

    async Task<bool> Healthy()
    {
        try
        {
            return (await http.GetStringAsync(new Uri(url, "health"))) == "true";
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    async Task<(string Route, string Token)> SignUp()
    {
        using var answer = await http.PostAsync(new Uri(url, "auth/guest"), new StringContent("{}"));
        var grant = await answer.Content.ReadFromJsonAsync<JsonObject>();
        return ($"playerData/{grant?["user"]?["userId"]}", $"{grant?["idToken"]}");
    }

    async Task Save((string Route, string Token) player, int gold)
    {
        using var answer = await Send(HttpMethod.Put, $"documents/{player.Route}", player.Token, $$"""{"gold":{{gold}}}""");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    async Task<int?> Gold((string Route, string Token) player)
    {
        using var answer = await Send(HttpMethod.Get, $"documents/{player.Route}", player.Token);
        return (int?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())?["gold"];
    }

    // What the player's own listener hears first: the present state, or the status that refused it.
    async Task<string?> FirstHeard((string Route, string Token) player)
    {
        using var answer = await Send(HttpMethod.Get, $"changes/{player.Route}", player.Token, stream: true);
        if (!answer.IsSuccessStatusCode)
            return $"{answer.StatusCode}";
        using var patience = new CancellationTokenSource(http.Timeout);
        using var events = new StreamReader(await answer.Content.ReadAsStreamAsync(patience.Token));
        for (string? line; (line = await events.ReadLineAsync(patience.Token)) != null;)
        {
            if (line.StartsWith("data:", StringComparison.Ordinal))
                return line["data:".Length..].Trim();
        }
        return null;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    async Task<HttpResponseMessage> Send(HttpMethod method, string route, string token, string? body = null, bool stream = false)
    {
        using var request = new HttpRequestMessage(method, new Uri(url, route)) { Content = body == null ? null : new StringContent(body) };
        request.Headers.TryAddWithoutValidation("Authorization", token);
        return await http.SendAsync(request, stream ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead);
    }
}
