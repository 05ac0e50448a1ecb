/*
 * Starts the backend as a process on a temporary folder, talks to it over HTTP, and opens its
 * database from Python at the same time. A save counts as acknowledged once Save has seen an OK
 * answer. The tests then kill the server, start it again on the same folder and read the values
 * back through Gold. Since a restart may bring another port, server and url are replaced together
 * from what Start returns.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Tests;

/// <summary>
/// An operator reads and backs up the database of a running backend with ordinary SQLite clients. None of that may cost a write
/// that was acknowledged, even when the server is killed right after.
/// </summary>
public sealed class LiveDatabaseTests : IDisposable
{
    // Each opens the file read-write, as a client does by default, and closes it again.
    static readonly string[] Readers =
    [
        "c = sqlite3.connect(db); c.execute('SELECT count(*) FROM documents').fetchone(); c.close()",
        "c = sqlite3.connect(db); d = sqlite3.connect(out); c.backup(d); d.close(); c.close()",
        "c = sqlite3.connect(db); c.execute('VACUUM INTO ?', (out + '.vacuumed',)); c.close()",
        "c = sqlite3.connect(db); c.execute('UPDATE settings SET value = value WHERE 0'); c.commit(); c.close()",
    ];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tea-garden-test-");
    /// <summary>
    /// Requests go straight to the local server even where the environment names a proxy.
    /// </summary>
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    RunningProgram server;
    Uri url;

    public LiveDatabaseTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && OnPath("python3"), "Needs python3.");
        (server, url) = Start();
    }

    string Data => Path.Combine(folder.FullName, "data");
    string Backup => Path.Combine(folder.FullName, "backup.db");

    [Fact]
    public async Task Readers_and_backups_from_outside_cost_no_acknowledged_write_when_the_server_is_killed()
    {
        var first = await SignUp();
        await Save(first, 1);
        // Gold 1 is saved already, so the four readers are followed by saves of 2, 3, 4 and 5. A
        // save after each reader shows whether the client, on closing the file, disturbed the log
        // that the server goes on writing to.
        foreach (var (reader, gold) in Readers.Select((reader, index) => (reader, index + 2)))
        {
            RunPython(reader);
            await Save(first, gold);
        }
        var later = await SignUp();
        await Save(later, 7);

        // A kill leaves the server no orderly shutdown in which to write out anything it still
        // held, so the new process has only the files.
        server.Kill();
        (server, url) = Start();
        // Four readers plus one make 5, the last value saved. The backup below was taken by the
        // second reader, between the saves of 2 and 3 and before the later player signed up, so it
        // holds a single document with gold 2.
        Assert.Equal(Readers.Length + 1, await Gold(first));
        Assert.Equal(7, await Gold(later));
        // The backup holds what had been acknowledged when it was taken, whole.
        Assert.Equal("ok 2", RunPython(
            "c = sqlite3.connect(out); print(c.execute('PRAGMA integrity_check').fetchone()[0], " +
            "*[json.loads(s)['gold'] for s, in c.execute(\"SELECT json FROM documents WHERE collection = 'playerData'\")])"));
    }

    [Fact]
    public async Task A_second_server_on_the_same_folder_refuses_to_start_and_the_first_goes_on()
    {
        var guest = await SignUp();
        // Port 0 lets the system choose a free port, so the refusal can't come from a port clash,
        // only from the shared folder.
        using var second = new RunningProgram("TeaGarden.Backend", ["--data", Data, "--urls", "http://127.0.0.1:0"]);
        Assert.Contains("already", second.WaitFor("backend:"));
        Assert.Equal(1, second.WaitForExit());

        // The first server must still accept a write after the refusal, and the restart shows that
        // this write reached the files.
        await Save(guest, 3);
        server.Kill();
        (server, url) = Start();
        Assert.Equal(3, await Gold(guest));
    }

    public void Dispose()
    {
        // The server must have ended before its folder is deleted, or it could still be writing
        // there.
        server.Dispose();
        http.Dispose();
        folder.Delete(recursive: true);
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    (RunningProgram, Uri) Start()
    {
        var program = new RunningProgram("TeaGarden.Backend", ["--data", Data, "--urls", "http://127.0.0.1:0"]);
        // The address is the last word of the line, and carries the port the system chose.
        return (program, new Uri(program.WaitFor("Listening on").Split(' ')[^1]));
    }

    string RunPython(string code)
    {
        // The snippets rely on this prelude: db is the live database and out the backup path, in
        // the order of the arguments.
        var start = new ProcessStartInfo("python3", ["-c", $"import json, sqlite3, sys\ndb, out = sys.argv[1:]\n{code}",
            Path.Combine(Data, "backend.db"), Backup])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var python = Process.Start(start) ?? throw new InvalidOperationException("python3 did not start.");
        var output = python.StandardOutput.ReadToEnd();
        var errors = python.StandardError.ReadToEnd();
        python.WaitForExit();
        Assert.True(python.ExitCode == 0, errors);
        // Trimming drops the newline that print adds, so callers can compare the text exactly.
        return output.Trim();
    }

    async Task<(string Route, string Token)> SignUp()
    {
        using var answer = await http.PostAsync(new Uri(url, "auth/guest"), new StringContent("{}"));
        var grant = await answer.Content.ReadFromJsonAsync<JsonObject>();
        // The pair is all a later request needs: the player's document and the token that opens
        // it.
        return ($"documents/playerData/{grant?["user"]?["userId"]}", $"{grant?["idToken"]}");
    }

    async Task Save((string Route, string Token) player, int gold)
    {
        using var answer = await Send(HttpMethod.Put, player, $$"""{"gold":{{gold}}}""");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    async Task<int?> Gold((string Route, string Token) player)
    {
        using var answer = await Send(HttpMethod.Get, player);
        // Gives null when the answer has no gold, so a lost document fails the comparison with a
        // number.
        return (int?)JsonNode.Parse(await answer.Content.ReadAsStringAsync())?["gold"];
    }

    Task<HttpResponseMessage> Send(HttpMethod method, (string Route, string Token) player, string? body = null)
    {
        var request = new HttpRequestMessage(method, new Uri(url, player.Route)) { Content = body == null ? null : new StringContent(body) };
        // The token is sent bare, with no scheme before it, and added without the header's format
        // being checked.
        request.Headers.TryAddWithoutValidation("Authorization", player.Token);
        return http.SendAsync(request);
    }
}
