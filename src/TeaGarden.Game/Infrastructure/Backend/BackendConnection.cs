namespace TeaGarden.Game;

/// <summary>The app's one way to its backend, be that in this process or on another machine.</summary>
public sealed class BackendConnection : IDisposable
{
    readonly Lazy<AuthClient> auth;
    readonly Lazy<DocumentClient> documents;
    readonly Lazy<ServerClock> serverClock = new(() => new ServerClock(App.Current.Clock));
    volatile bool reachable = true;
    Task<bool>? probe;

    /// <summary>Touches neither the network nor the app, so it may be made before either is there.</summary>
    public BackendConnection(Uri baseUrl, HttpMessageHandler? handler = null)
    {
        Transport = new BackendTransport(baseUrl, handler, time => ServerClock.Hear(time));
        auth = new(() => new AuthClient(Transport, App.Current.MainThread, new SessionFile(App.Current.DataFolder, SessionName)));
        documents = new(() => new DocumentClient(Transport, Auth, App.Current.MainThread));
    }

    /// <summary>A backend other than the game's own. Its sign-in is stored apart, so that neither sees the other's token.</summary>
    public static BackendConnection ToRemote(Uri baseUrl) =>
        new(baseUrl) { SessionName = $"session-{Uri.EscapeDataString(baseUrl.IdnHost)}-{baseUrl.Port}" };

    public static BackendConnection Current => App.Current.Services.Get<BackendConnection>();

    public Uri BaseUrl => Transport.BaseUrl;
    public string ApiHost => Transport.Address("api");
    public AuthClient Auth => auth.Value;
    public DocumentClient Documents => documents.Value;

    /// <summary>The backend's clock, which is the same for every device of a player, whatever their own clocks say.</summary>
    public ServerClock ServerClock => serverClock.Value;

    internal BackendTransport Transport { get; }

    string SessionName { get; init; } = "session";

    /// <summary>Finds out whether the backend answers.</summary>
    public Task<bool> Probe()
    {
        if (probe is { IsCompleted: false })
            return probe;
        var listening = Documents;
        return probe = App.Current.MainThread.Offload(async () =>
        {
            var answers = await Transport.Answers();
            // What was missed while away, such as a sign-in elsewhere, must be heard before the game resumes saving.
            if (answers && !reachable)
                await listening.CatchUp();
            return reachable = answers;
        });
    }

    public void Dispose() => Transport.Dispose();
}
