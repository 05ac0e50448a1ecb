using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TeaGarden.Game;

/// <summary>The backend's documents as JSON text. Called on the main thread, where its tasks end and its listeners are called.</summary>
public sealed class DocumentClient
{
    readonly BackendTransport transport;
    readonly AuthClient auth;
    readonly MainThreadQueue mainThread;
    const int StableReadAttempts = 3;

    readonly WriteQueue writes = new();
    readonly List<DocumentListener> listeners = [];

    internal DocumentClient(BackendTransport transport, AuthClient auth, MainThreadQueue mainThread)
    {
        this.transport = transport;
        this.auth = auth;
        this.mainThread = mainThread;
    }

    /// <summary>The document as this device's earlier writes left it; null when there is none.</summary>
    public async Task<string?> Get(DocumentPath path)
    {
        var json = await Read(writes.LastWriteTo(path), $"documents/{path.Route}");
        return json == "null" ? null : json;
    }

    /// <summary>As <see cref="Get"/>, with the version that the server gave the document; 0 when it could not be told.</summary>
    public async Task<(string? Json, long Version)> GetWithVersion(DocumentPath path)
    {
        // A version read on either side of the document names it only if no write came between.
        for (var attempt = 0; attempt < StableReadAttempts; attempt++)
        {
            var before = await VersionOf(path);
            var json = await Get(path);
            if (await VersionOf(path) == before)
                return (json, before);
        }
        return (await Get(path), 0);
    }

    /// <summary>The first documents of a collection, oldest first.</summary>
    public async Task<List<string>> Query(DocumentPath collection, int limit)
    {
        using var found = JsonDocument.Parse(await Read(writes.AllWrites(), $"collections/{collection.Route}?limit={limit}"));
        return [.. found.RootElement.EnumerateArray().Select(document => document.GetRawText())];
    }

    /// <summary>Replaces the document, and yields the version that the server gave it.</summary>
    public Task<long> Set(DocumentPath path, string json) => Write(HttpMethod.Put, path, json);

    public Task Delete(DocumentPath path) => Write(HttpMethod.Delete, path, null);

    /// <summary>Adds a value to an array field unless the array holds it already. The token names the run that asks.</summary>
    public Task Append(DocumentPath path, string field, string valueJson, string admissionToken) =>
        Write(HttpMethod.Patch, path, BackendTransport.ToJson(new { field, append = JsonNode.Parse(valueJson), admissionToken }));

    public Task Increment(DocumentPath path, string field, long amount, string admissionToken) =>
        Write(HttpMethod.Patch, path, BackendTransport.ToJson(new { field, increment = amount, admissionToken }));

    /// <summary>Calls back with the present state and every later one, unless the document is missing or this device wrote it.</summary>
    public IDisposable Listen(DocumentPath path, Action<string> onChanged) => Listen(path, (json, _) => onChanged(json));

    /// <summary>As the other, telling each state's version too.</summary>
    public IDisposable Listen(DocumentPath path, Action<string, long> onChanged) =>
        Follow(new DocumentListener(path, json => version => onChanged(json, version), transport, auth.Session, writes, mainThread));

    /// <summary>
    /// As the other, reading each state into a record before it reaches the main thread, which is called back with the record; a
    /// state that reads as nothing is passed over, and one that cannot be read is logged there.
    /// </summary>
    public IDisposable Listen<T>(DocumentPath path, Func<string, T?> read, Action<T, long> onChanged) where T : class =>
        Follow(new DocumentListener(
            path, json => read(json) is { } record ? version => onChanged(record, version) : null, transport, auth.Session, writes,
            mainThread));

    DocumentListener Follow(DocumentListener listener)
    {
        lock (listeners)
        {
            listeners.RemoveAll(old => old.IsStopped);
            listeners.Add(listener);
        }
        _ = mainThread.Offload(listener.Start);
        return listener;
    }

    /// <summary>Ends once the listeners have been handed everything committed so far, or have failed to reach the server.</summary>
    public Task Synchronize() => mainThread.Offload(CatchUp);

    /// <summary>Blocks until the writes under way have ended; false if they took too long. For quitting: it needs no frame.</summary>
    public bool WaitForPendingWrites(TimeSpan timeout) => writes.AllWrites().Wait(timeout);

    internal Task CatchUp()
    {
        DocumentListener[] active;
        lock (listeners)
            active = [.. listeners.Where(listener => !listener.IsStopped)];
        return Task.WhenAll(active.Select(listener => listener.CatchUp()));
    }

    Task<string> Read(Task earlierWrites, string route)
    {
        var session = auth.Session;
        return mainThread.Offload(async () =>
        {
            await earlierWrites;
            return await Call(session, HttpMethod.Get, route, null);
        });
    }

    async Task<long> VersionOf(DocumentPath path) =>
        long.Parse(await Read(writes.LastWriteTo(path), $"versions/{path.Route}"), CultureInfo.InvariantCulture);

    async Task<long> Write(HttpMethod method, DocumentPath path, string? json)
    {
        var (session, route) = (auth.Session, $"documents/{path.Route}");
        return await mainThread.Offload(
            writes.Reserve(path, async () => long.Parse(await Call(session, method, route, json), CultureInfo.InvariantCulture)));
    }

    Task<string> Call(Session? session, HttpMethod method, string route, string? json) =>
        Session.Authorize(session, token => transport.Call(method, route, json, token));
}
