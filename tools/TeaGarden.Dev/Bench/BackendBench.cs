/*
 * Measures how many saves per second the test backend handles over sockets, news to the listeners
 * included. Run prepares one late save and starts the backend; SavesPerSecond lets every Player
 * join before the clock starts, then has them save in parallel. A Player sends one save at a time
 * and waits for its own change to arrive on its stream before the next. One shared token cancels
 * the requests if the whole run takes too long.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.ServerSentEvents;
using System.Text.Json.Nodes;

namespace TeaGarden.Dev;

/// <summary>Has many players on loopback save a late document over and over, each listening as the game does.</summary>
static class BackendBench
{
    const int Players = 200;
    /// <summary>
    /// Caps the run at 200 times 100, or 20,000 saves, even if time is left.
    /// </summary>
    const int MostSavesEach = 100;

    /// <summary>
    /// Duration only keeps new saves from starting, while Patience cancels what is still in flight.
    /// </summary>
    static readonly TimeSpan Duration = TimeSpan.FromSeconds(8);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static void Run()
    {
        var (document, admission) = LateDocument();
        using var backend = new TestBackend(TimeProvider.System, overSockets: true, accountsPerAddress: Players);
        Figures.Print("backend_document_kb", document.Length / 1024.0);
        Figures.Print("backend_saves_per_s", Math.Round(Task.Run(() => SavesPerSecond(backend, document, admission)).Result));
    }

    static (byte[] Document, byte[] Admission) LateDocument()
    {
        using var game = TestGame.InGarden(Saves.Late);
        var document = game.Player.CreatePlayerDataStore();
        // The admission carries the same token as the document, and Join puts it in place before
        // the first save.
        return (JsonUtils.ToUtf8(document), JsonUtils.ToUtf8(new { document?.lastAdmissionToken }));
    }

    static async Task<double> SavesPerSecond(TestBackend backend, byte[] document, byte[] admission)
    {
        using var giveUp = new CancellationTokenSource(Patience);
        // ToList makes the clients once; a lazy query would make new ones at each pass below.
        var players = Enumerable.Range(0, Players).Select(_ => new Player(backend.CreateClient(), giveUp.Token)).ToList();
        try
        {
            await Task.WhenAll(players.Select(player => player.Join(admission)));
            var watch = Stopwatch.StartNew();
            var saves = await Task.WhenAll(players.Select(player => player.KeepSaving(document, () => watch.Elapsed < Duration)));
            // Divides by the time really taken, since a save begun just before the 8 s are up
            // still runs to its end.
            return saves.Sum() / watch.Elapsed.TotalSeconds;
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }

    sealed class Player(HttpClient http, CancellationToken giveUp) : IDisposable
    {
        readonly List<Stream> streams = [];
        string path = "";

        public async Task Join(byte[] admission)
        {
            using var answer = await http.PostAsJsonAsync("auth/guest", new { }, giveUp);
            var grant = await answer.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonObject>(giveUp);
            // Added without validation because the bare token has no scheme in front of it.
            http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", (string?)grant?["idToken"]);
            http.DefaultRequestHeaders.Add("X-Client-Id", Guid.NewGuid().ToString("N"));
            path = $"playerData/{grant?["user"]?["userId"]}";
            await Put($"{path}/access-control/current", admission);
            // The order matters: KeepSaving reads streams[0], the changes of the document itself.
            // The second stream is only held open.
            streams.Add(await http.GetStreamAsync($"changes/{path}", giveUp));
            streams.Add(await http.GetStreamAsync($"changes/{path}/access-control/current", giveUp));
        }

        /// <summary>A save counts once it has been acknowledged and its news has come back through the listener.</summary>
        public async Task<int> KeepSaving(byte[] document, Func<bool> isTimeLeft)
        {
            await using var news = SseParser.Create(streams[0]).EnumerateAsync(giveUp).GetAsyncEnumerator();
            var saves = 0;
            for (; saves < MostSavesEach && isTimeLeft(); saves++)
            {
                var version = await Put(path, document);
                // Passes over news with other ids until this save's version arrives. That version
                // is the body of the answer to the PUT.
                do
                {
                    if (!await news.MoveNextAsync())
                        throw new DriverException("The backend dropped a listener.");
                }
                while (news.Current.EventId != version);
            }
            return saves;
        }

        public void Dispose()
        {
            // Also works after a Join that failed half-way, when the list holds fewer streams.
            streams.ForEach(stream => stream.Dispose());
            http.Dispose();
        }

        async Task<string> Put(string to, byte[] json)
        {
            using var answer = await http.PutAsync($"documents/{to}", new ByteArrayContent(json), giveUp);
            return await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync(giveUp);
        }
    }
}
