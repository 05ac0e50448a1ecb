/*
 * Runs the backend as a child process on one data folder and kills it after a random delay, round
 * after round, while four signed-up writers each put rising numbers into their own document. With
 * the process gone, the database file is checked directly; then a new process starts on the same
 * folder, and each stored number is compared with the writer's count of acknowledged writes.
 * Faults gather in one list, whose length is the result.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace TeaGarden.Dev;

/// <summary>The lone backend, killed while several players write to it: what it acknowledged must be there after the restart.</summary>
sealed class BackendKills(string folder)
{
    const int Writers = 4;
    const int ProgressEvery = 100;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(30) };
    readonly Random random = new();
    readonly List<string> faults = [];
    int restarts;

    /// <summary>Returns the number of faults found.</summary>
    public async Task<int> Run(int kills, CancellationToken stopping)
    {
        Directory.CreateDirectory(folder);
        var (server, url) = Start();
        var writers = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => SignUp(url)));
        var kill = 0;
        // Stopping is looked at only between rounds, so a round once begun is checked to its end,
        // and kill finishes as the number of rounds done.
        for (; kill < kills && !stopping.IsCancellationRequested; kill++)
        {
            var writing = writers.Select(writer => Task.Run(() => WriteUntilCutOff(writer, url))).ToList();
            await Task.Delay(random.Next(20, 700));
            server.Kill();
            // The process must be gone before the database is opened and a new backend starts on
            // the same folder.
            server.WaitForExit();
            server.Dispose();
            // The writers must have ended before their counts are compared, and before url, which
            // their lambdas capture, changes to the next backend's address.
            await Task.WhenAll(writing);
            CheckIntegrity(kill);
            if ((kill + 1) % ProgressEvery == 0)
                Console.WriteLine($"backend: {kill + 1} kills so far, {faults.Count} faults");
            (server, url) = Start();
            foreach (var writer in writers)
            {
                // The write under way may have been committed without its answer getting out.
                var stored = await Stored(writer, url);
                // With 7 acknowledged, 7 or 8 may be stored; 6 means a lost write, and 9 more than
                // the one write under way can explain.
                if (stored < writer.Acknowledged || stored > writer.Acknowledged + 1)
                    faults.Add($"kill {kill}: {writer.Acknowledged} writes acknowledged, {stored} stored");
                // A write found stored counts from here on: after 7 acknowledged and 8 stored, the
                // next document carries 9.
                writer.Acknowledged = Math.Max(writer.Acknowledged, stored);
            }
        }
        server.Kill();
        server.WaitForExit();
        Console.WriteLine($"backend: {kill} kills under {Writers} writers, {restarts} restarts, "
            + $"{writers.Sum(writer => writer.Acknowledged)} writes acknowledged, integrity checked after each kill, {faults.Count} faults");
        foreach (var fault in faults.Take(20))
            Console.WriteLine($"  {fault}");
        return faults.Count;
    }

    void CheckIntegrity(int kill)
    {
        // Without pooling, disposing the connection really closes the file, so this process holds
        // no handle on it when the next backend starts.
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "backend.db"),
            Pooling = false,
        }.ToString());
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        // A sound database answers with the single row "ok"; otherwise only the first row of the
        // answer is reported, and a null answer is a fault too.
        if (command.ExecuteScalar() is not "ok" and var answer)
            faults.Add($"kill {kill}: the database's integrity check says {answer}");
    }

    (Process, Uri) Start()
    {
        restarts++;
        var program = Path.Combine(ContentFolder.Locate().Root, "..", "artifacts", "bin", "TeaGarden.Backend", "release", "TeaGarden.Backend.dll");
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 lets the system choose a free port, so the address differs between starts and has
        // to be read from the output.
        foreach (var argument in new[] { program, "--data", folder, "--urls", "http://127.0.0.1:0" })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The backend did not start.");
        var listening = new TaskCompletionSource<Uri>();
        process.OutputDataReceived += (_, line) =>
        {
            // The address is the last word of the line; if several lines match, the first one to
            // set the result wins.
            if (line.Data?.Contains("Listening on") == true)
                listening.TrySetResult(new Uri(line.Data.Split(' ')[^1]));
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && (text.Contains("fail") || text.Contains("error")))
                lock (faults)
                    faults.Add($"the backend said: {text}");
        };
        // Reading begins only once the handlers are attached, so no early line is missed, and both
        // streams are drained so that the backend cannot block on a full pipe.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!listening.Task.Wait(Patience))
            throw new InvalidOperationException("The backend did not start listening.");
        return (process, listening.Task.Result);
    }

    async Task<Writer> SignUp(Uri url)
    {
        using var answer = await http.PostAsync(new Uri(url, "auth/guest"), new StringContent("{}"));
        var grant = await answer.Content.ReadFromJsonAsync<JsonObject>();
        return new Writer($"documents/playerData/{grant?["user"]?["userId"]}", $"{grant?["idToken"]}");
    }

    /// <summary>
    /// Ends normally either when the connection breaks or after a refused write, which is a fault
    /// and silences this writer until the next round.
    /// </summary>
    async Task WriteUntilCutOff(Writer writer, Uri url)
    {
        try
        {
            while (true)
            {
                // The number is one above the count, so the stored document itself tells how far
                // the writes got. Random.Shared is used because the writers run in parallel and an
                // instance of Random is not thread-safe.
                var document = $$"""{"number":{{writer.Acknowledged + 1}},"filling":"{{new string('x', Random.Shared.Next(100_000))}}"}""";
                using var request = new HttpRequestMessage(HttpMethod.Put, new Uri(url, writer.Route)) { Content = new StringContent(document) };
                request.Headers.TryAddWithoutValidation("Authorization", writer.Token);
                using var response = await http.SendAsync(request);
                if (!response.IsSuccessStatusCode)
                {
                    var reason = await response.Content.ReadAsStringAsync();
                    lock (faults)
                        faults.Add($"a write was refused with {response.StatusCode}: {reason}");
                    return;
                }
                // Counted only after a success status has arrived, so the count never runs ahead
                // of the backend's answers.
                writer.Acknowledged++;
            }
        }
        catch (HttpRequestException)
        {
            // The kill has cut the connection: the write under way is either committed or not, and was not acknowledged.
        }
    }

    async Task<int> Stored(Writer writer, Uri url)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(url, writer.Route));
        request.Headers.TryAddWithoutValidation("Authorization", writer.Token);
        using var response = await http.SendAsync(request);
        // An answer without a number reads as 0, which matches a writer with nothing acknowledged
        // yet.
        return (int?)JsonNode.Parse(await response.Content.ReadAsStringAsync())?["number"] ?? 0;
    }

    /// <summary>
    /// Route has no host in it, so it can be joined to each new backend's address, and the token
    /// from the one sign-up is used across all restarts.
    /// </summary>
    sealed record Writer(string Route, string Token)
    {
        public int Acknowledged { get; set; }
    }
}
