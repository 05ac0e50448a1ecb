/*
 * Runs the backend as a child process over a temporary data folder and checks that acknowledged
 * writes survive kills, a refusing disk and malformed requests. Each test signs up guests and
 * saves through Write, which stores a running number and counts it once the server has answered
 * OK. Stored then reads the number back, so comparing it with the count shows whether a write was
 * lost or a refused one got in. A restart has to replace the process and its address together,
 * since each run listens on a port of its own.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace TeaGarden.Tests;

/// <summary>The lone backend, as a real process on a real port: killed, starved of disk and sent rubbish.</summary>
public sealed class BackendProcessTests : IDisposable
{
    const int Writers = 4;

    readonly DirectoryInfo folder;
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly Random random = new();
    RunningProgram server;
    Uri url;

    /// <summary>
    /// The skip comes before the folder and the process are made, so a skipped test leaves neither
    /// behind.
    /// </summary>
    public BackendProcessTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs sh and prlimit.");
        folder = Directory.CreateTempSubdirectory("tea-garden-test-");
        (server, url) = Start();
    }

    [Fact]
    public async Task No_acknowledged_write_is_lost_to_a_kill()
    {
        var guests = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => SignUp()));
        for (var kill = 0; kill < RunningProgram.Kills; kill++)
        {
            await Task.WhenAll(guests.Select(Write));
            // Each guest has one writer, which waits for each answer before it sends again, so at
            // most one write per guest is open when the kill comes.
            var writing = Task.WhenAll(guests.Select(guest => Task.Run(() => WriteUntilCutOff(guest))));
            // A random pause lets the kill fall at a different point of the writing each time.
            await Task.Delay(random.Next(20, 700));
            server.Kill();
            // The writers must have ended before the restart changes the address, or one could
            // carry on against the new process and never be cut off.
            await writing;
            Assert.Equal("ok", IntegrityCheck());
            (server, url) = Start();

            // The write that was under way may have been committed without its answer getting out.
            foreach (var guest in guests)
                Assert.InRange(await Stored(guest), guest.Acknowledged, guest.Acknowledged + 1);
        }
        TestContext.Current.TestOutputHelper?.WriteLine($"{RunningProgram.Kills} kills, {guests.Sum(guest => guest.Acknowledged)} writes");
    }

    [Fact]
    public async Task A_write_that_the_disk_refuses_is_not_acknowledged_and_harms_nothing()
    {
        var guest = await SignUp();
        await Write(guest);
        server.RefuseWrites(true);
        // This goes around Write, so the count stays at 1, and a 99 that was stored after all
        // would show in the next read.
        var (status, body) = await Send(HttpMethod.Put, guest.Route, guest, """{"number":99}""");
        Assert.Equal(HttpStatusCode.InternalServerError, status);
        Assert.Contains("disk", body);
        server.WaitFor("disk");
        Assert.Equal(1, await Stored(guest));

        server.RefuseWrites(false);
        // The same process must take writes again once the disk does, with no restart between.
        await Write(guest);
        Assert.Equal(2, await Stored(guest));
    }

    [Fact]
    public async Task Garbage_and_truncated_requests_are_refused_with_a_reason_and_change_nothing()
    {
        // {0} becomes the guest's own document route, and the space parts the method from the
        // address.
        string[] routes =
        [
            "POST auth/sign-up", "POST auth/sign-in", "POST auth/google", "POST auth/link/email", "POST auth/link/google",
            "POST auth/refresh", "POST auth/sign-out", "PUT api/coupons/%00%FF/usage", "PATCH {0}", "PUT {0}", "PUT {0}/%2e%2e/%00",
        ];
        // None of these is a whole JSON object: they are empty, of another kind, cut short or
        // nested without end.
        string[] bodies = ["", "null", "[]", "\0\u0001", """{"number":""", """{"a":1}}""", new('[', 5000), """{"\ud800":"""];
        // These parse as objects but have wrong types, repeated names, lone surrogates or a number
        // out of range, so only a route that expects certain fields has to refuse them.
        string[] oddObjects =
        [
            """{"email":1,"password":[],"idToken":{},"refreshToken":null,"field":7}""", """{"email":"a","email":"b"}""", """{"\ud800":1}""",
            """{"email":"\ud800","password":"\udc00","idToken":"\ud800","refreshToken":"\ud800","field":"\ud800"}""",
            """{"field":"number","increment":1e999}""", """{"field":"number","append":"\ud800"}""",
        ];
        var guest = await SignUp();
        await Write(guest);
        foreach (var route in routes.Select(route => string.Format(route, guest.Route).Split(' ')))
        {
            // Any object is a document, however odd.
            foreach (var garbage in route[1] == guest.Route && route[0] == "PUT" ? bodies : [.. bodies, .. oddObjects])
            {
                var (status, body) = await Send(new HttpMethod(route[0]), route[1], guest, garbage);
                // The web server itself turns away a NUL in an address, with no body.
                var hasReason = route[1].Contains("%00") || body.Contains("\"error\"");
                // Integer division keeps the hundreds: 400 and 404 both give 4, while 200 or 500
                // fails.
                Assert.True((int)status / 100 == 4 && hasReason, $"{route[1]} {garbage}: {body}");
            }
        }
        // The second is whole JSON, but not the whole of what was promised.
        await SendAndHangUp("\u0016\u0003 not HTTP\r\n\r\n");
        // The header promises 99 bytes, but only the two of {} follow before the sending side
        // closes.
        await SendAndHangUp($"PUT /{guest.Route} HTTP/1.1\r\nHost: a\r\nAuthorization: {guest.Token}\r\nContent-Length: 99\r\n\r\n{{}}");

        Assert.Equal(1, await Stored(guest));
        Assert.DoesNotContain(server.Lines, line => line.Contains("failed"));
    }

    public void Dispose()
    {
        // The process goes first, as it works in the folder that is deleted last.
        server.Dispose();
        http.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Gives "ok" for a sound database, or else the first problem found, which the failed assertion
    /// then shows. It is called between a kill and the restart, and without pooling the file is let
    /// go of on return.
    /// </summary>
    string? IntegrityCheck()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "backend.db")};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string;
    }

    (RunningProgram, Uri) Start()
    {
        // Port 0 has the system pick a free port; the real address is the last word of the line
        // that the server prints once it listens.
        var program = new RunningProgram("TeaGarden.Backend", ["--data", folder.FullName, "--urls", "http://127.0.0.1:0"]);
        return (program, new Uri(program.WaitFor("Listening on").Split(' ')[^1]));
    }

    async Task<Guest> SignUp()
    {
        using var answer = await http.PostAsync(new Uri(url, "auth/guest"), new StringContent("{}"));
        var grant = await answer.Content.ReadFromJsonAsync<JsonObject>();
        return new Guest($"documents/playerData/{grant?["user"]?["userId"]}", $"{grant?["idToken"]}");
    }

    async Task Write(Guest guest)
    {
        // The filling, of up to 99,999 characters, varies how much each write has to put on disk.
        var document = $$"""{"number":{{guest.Acknowledged + 1}},"filling":"{{new string('x', Random.Shared.Next(100_000))}}"}""";
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, guest.Route, guest, document)).Status);
        // Reached only after an OK, so a write that was cut off or refused is not counted.
        guest.Acknowledged++;
    }

    /// <summary>
    /// Only a broken connection ends this as expected; an answer other than OK fails the assertion
    /// in Write, which is a different exception and fails the test.
    /// </summary>
    Task WriteUntilCutOff(Guest guest) => Assert.ThrowsAsync<HttpRequestException>(async () =>
    {
        while (true)
            await Write(guest);
    });

    /// <summary>
    /// A document without a number, or none at all, counts as 0.
    /// </summary>
    async Task<int> Stored(Guest guest) => (int?)JsonNode.Parse((await Send(HttpMethod.Get, guest.Route, guest)).Body)?["number"] ?? 0;

    async Task<(HttpStatusCode Status, string Body)> Send(HttpMethod method, string route, Guest guest, string? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(url, route)) { Content = body == null ? null : new StringContent(body) };
        request.Headers.TryAddWithoutValidation("Authorization", guest.Token);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Uses a bare socket, as HttpClient would not send such malformed text. Closing only the
    /// sending side tells the server that no more will come, and the pauses give it time to read
    /// and react.
    /// </summary>
    async Task SendAndHangUp(string text)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(url.Host, url.Port);
        await socket.SendAsync(Encoding.UTF8.GetBytes(text));
        await Task.Delay(100);
        socket.Shutdown(SocketShutdown.Send);
        await Task.Delay(100);
    }

    sealed record Guest(string Route, string Token)
    {
        public int Acknowledged { get; set; }
    }
}
