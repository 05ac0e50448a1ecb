using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.TestHost;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using TeaGarden.Backend;

namespace TeaGarden.Dev;

/// <summary>The real backend for tests and tools, with the operator's powers. It starts when made; no call needs awaiting.</summary>
public sealed class TestBackend : IDisposable
{
    const string GoogleAudience = "tea-garden-tests";

    readonly ECDsaSecurityKey googleKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));
    readonly ConcurrentQueue<string> reports = [];
    readonly BackendOptions options;
    readonly bool ownsDataFolder;
    readonly bool overSockets;
    volatile BackendHost? host;

    /// <param name="dataFolder">Kept afterwards; by default a temporary one is made and removed.</param>
    /// <param name="contentFolder">By default the game's own content/Backend.</param>
    /// <param name="overSockets">Listens on a loopback port rather than in memory.</param>
    /// <param name="accountsPerAddress">For a tool that plays many players from one address.</param>
    /// <param name="port">Over sockets, the port to listen on; by default any that is free.</param>
    public TestBackend(
        TimeProvider clock, string? dataFolder = null, string? contentFolder = null, bool overSockets = false, int? accountsPerAddress = null,
        int port = 0)
    {
        this.overSockets = overSockets;
        Url = new Uri($"http://127.0.0.1:{port}");
        ownsDataFolder = dataFolder == null;
        options = new BackendOptions
        {
            DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tea-garden-backend-").FullName,
            ContentFolder = contentFolder ?? Path.Combine(ContentFolder.Locate().Root, "Backend"),
            Clock = clock,
            Google = new ExternalIssuer(ExternalIssuer.GoogleAddress, GoogleAudience, googleKey),
            PasswordIterations = 1,
            Report = reports.Enqueue,
            UseServer = overSockets ? null : web => web.UseTestServer(),
        };
        if (accountsPerAddress is { } accounts)
            options = options with { AccountsPerAddress = accounts };
        Start();
    }

    /// <summary>Stays the same across a restart.</summary>
    public Uri Url { get; private set; } = new("http://127.0.0.1:0");

    public BackendHost Host => host ?? throw new InvalidOperationException("The backend is stopped.");
    public string DataFolder => options.DataFolder;

    /// <summary>What the server has told its operator.</summary>
    public IReadOnlyCollection<string> Reports => reports;

    /// <summary>Answers in the server's place, as a proxy might, whenever it returns a response. Not used over sockets.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage?>? Intercept { get; set; }

    public void Start()
    {
        host ??= Task.Run(() => BackendHost.StartAsync(options with { Urls = Url.AbsoluteUri })).GetAwaiter().GetResult();
        if (overSockets)
            Url = host.Url;
    }

    public void Stop()
    {
        if (Interlocked.Exchange(ref host, null) is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    /// <summary>A connection for one run of the game.</summary>
    public BackendConnection Connect() => new(Url, CreateHandler());

    /// <summary>A bare client, for requests that the game would never make.</summary>
    public HttpClient CreateClient() => new(CreateHandler()) { BaseAddress = Url };

    /// <summary>Reaches whichever server is running at the time of each request. Wrap it to inject faults.</summary>
    public HttpMessageHandler CreateHandler() => overSockets ? new SocketsHttpHandler { UseProxy = false } : new InMemoryHandler(this);

    /// <summary>The JSON at a path such as "playerData/id"; null when there is none.</summary>
    public string? Read(string path) => Host.Documents.Get(path).Json;

    /// <summary>Writes a document, or with null deletes it.</summary>
    public void Write(string path, string? json) => Host.Documents.Set(path, json);

    public void Edit(string path, Action<JsonObject> change)
    {
        var document = JsonNode.Parse(Read(path) ?? "{}") as JsonObject ?? [];
        change(document);
        Write(path, document.ToJsonString());
    }

    /// <summary>Changes a live table, or "coupons". Nothing is validated, so a test can also see what the game makes of bad data.</summary>
    public void EditTable(string key, Action<JsonArray> change) =>
        Edit(key == "coupons" ? ContentPublisher.CouponsPath : ContentPublisher.StaticDataPath,
            document => change(document[key] as JsonArray ?? throw new ArgumentException($"There is no table \"{key}\".")));

    /// <summary>Changes a live tuning value, or with null removes it.</summary>
    public void SetSystemProperty(string key, string? value) => EditTable("systemProperties", rows =>
    {
        rows.RemoveAll(row => (string?)row?["key"] == key);
        if (value != null)
            rows.Add(new JsonObject { ["key"] = key, ["value"] = value });
    });

    /// <summary>Posts a mail record, or any object of that shape, and returns its id.</summary>
    public string PostMail(string userId, object mail) =>
        Host.Mailbox.Post(userId, JsonNode.Parse(JsonUtils.ToJson(mail)) as JsonObject ?? throw new JsonException("A mail is an object."));

    /// <summary>The JSON of the letters waiting for a player, oldest first.</summary>
    public List<string> MailOf(string userId) => Host.Documents.List($"playerData/{userId}/{Mailbox.Collection}", int.MaxValue);

    /// <summary>An ID token that this backend takes for Google's, good for an hour.</summary>
    public string GoogleIdToken(string subject, string email) =>
        new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = ExternalIssuer.GoogleAddress,
            Audience = GoogleAudience,
            Claims = new Dictionary<string, object> { ["sub"] = subject, ["email"] = email },
            Expires = options.Clock.GetUtcNow().AddHours(1).UtcDateTime,
            SigningCredentials = new SigningCredentials(googleKey, SecurityAlgorithms.EcdsaSha256),
        });

    public void Dispose()
    {
        Stop();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    sealed class InMemoryHandler(TestBackend backend) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (backend.Intercept?.Invoke(request) is { } response)
                return response;
            var server = backend.host?.Server as TestServer ?? throw new HttpRequestException("Connection refused.");
            using var invoker = new HttpMessageInvoker(server.CreateHandler());
            return await invoker.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }
}
