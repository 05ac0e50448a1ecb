using System.Globalization;
using System.Net.ServerSentEvents;
using System.Threading.Channels;

namespace TeaGarden.Game;

/// <summary>Follows one document over server-sent events, reconnecting until it is disposed.</summary>
/// <param name="read">
/// Reads a state on the stream's own thread, and gives what the main thread is to do with it at its version; null passes it over.
/// </param>
sealed class DocumentListener(
    DocumentPath path, Func<string, Action<long>?> read, BackendTransport transport, Session? session, WriteQueue writes,
    MainThreadQueue mainThread) : IDisposable
{
    const long NoVersion = -1;

    // All in real time. The server pings a quiet stream every 15 seconds, so a longer silence is a dead connection.
    static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(45);
    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    readonly string route = path.Route;
    readonly CancellationTokenSource stop = CancellationTokenSource.CreateLinkedTokenSource(transport.Closed);
    readonly Channel<bool> retryNow = Channel.CreateBounded<bool>(1);
    volatile Progress progress = new(NoVersion, 0);
    TimeSpan retryDelay = FirstRetry;
    long newestQueued = NoVersion;
    volatile bool signInEnded;

    public bool IsStopped => stop.IsCancellationRequested;

    /// <summary>Begins to follow. Ends when the first state is on its way to the main thread, or the first attempt has failed.</summary>
    public Task Start()
    {
        var first = progress.Next.Task;
        _ = Follow();
        return first;
    }

    /// <summary>Waits until the server's present version has come through, or cannot be had.</summary>
    public async Task CatchUp()
    {
        if (await PresentVersion() is not { } wanted)
            return;
        // One failure may be that of a stream that was dead already; the second is of a fresh attempt.
        var lastChance = progress.Failures + 1;
        for (var now = progress; now.Version < wanted; now = progress)
        {
            if (IsStopped || now.Failures > lastChance)
                return;
            retryNow.Writer.TryWrite(true);
            await now.Next.Task;
        }
    }

    public void Dispose() => stop.Cancel();

    async Task<long?> PresentVersion()
    {
        try
        {
            var version = await Authorize(token => transport.Call(HttpMethod.Get, $"versions/{route}", null, token));
            return long.Parse(version, CultureInfo.InvariantCulture);
        }
        catch (BackendException)
        {
            return null;
        }
    }

    // The sign-in under which the listener began may have ended since; what anybody may read can still be followed.
    async Task<T> Authorize<T>(Func<string?, Task<T>> call)
    {
        try
        {
            return await Session.Authorize(session, call);
        }
        catch (BackendException refusal) when (refusal.Error == BackendError.Unauthenticated)
        {
            signInEnded = session != null;
            return await call(null);
        }
    }

    async Task Follow()
    {
        while (!IsStopped)
        {
            if (await Receive() is BackendError.PermissionDenied or BackendError.Unauthenticated or BackendError.InvalidRequest)
            {
                // An account that was just deleted, or signed out elsewhere, is no longer anyone's to follow.
                if (signInEnded)
                    Log.Info($"{path} is no longer followed: its sign-in has ended.");
                else
                    Log.Warning($"The server refuses to let {path} be followed.");
                Dispose();
            }
            Advance(progress.Version, progress.Failures + 1);
            using var pause = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            pause.CancelAfter(retryDelay);
            await ((Task)retryNow.Reader.ReadAsync(pause.Token).AsTask()).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            retryDelay = retryDelay * 2 < LongestRetry ? retryDelay * 2 : LongestRetry;
        }
        Advance(progress.Version, progress.Failures + 1);
    }

    /// <summary>Reads one stream to its end, and tells what ended it.</summary>
    async Task<BackendError> Receive()
    {
        try
        {
            using var response = await Authorize(token => transport.OpenStream($"changes/{route}", token));
            using var silence = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            silence.CancelAfter(LongestSilence);
            var events = SseParser.Create(await response.Content.ReadAsStreamAsync(silence.Token));
            await foreach (var item in events.EnumerateAsync(silence.Token))
            {
                silence.CancelAfter(LongestSilence);
                retryDelay = FirstRetry;
                if (long.TryParse(item.EventId, CultureInfo.InvariantCulture, out var version))
                    Accept(version, item.EventType == "changed" ? item.Data : null);
            }
            return BackendError.Unreachable;
        }
        catch (Exception exception)
        {
            return (exception as BackendException)?.Error ?? BackendError.Unreachable;
        }
    }

    void Accept(long version, string? json)
    {
        // Every stream opens with the present state, which after a reconnection is usually no news.
        if (json != null && version != progress.Version && Read(json) is { } delivery)
            mainThread.Enqueue(() => Deliver(newestQueued = version, delivery));
        Advance(version, progress.Failures);
    }

    // Here rather than on the main thread: reading the tuning that the backend serves held a frame of the title there for 60 ms.
    Action<long>? Read(string json)
    {
        try
        {
            return read(json);
        }
        catch (Exception failure)
        {
            // The main thread logs it, as it would have had the state been read there; later states still come.
            mainThread.Enqueue(() => Log.Error(failure));
            return null;
        }
    }

    // A state that one of this device's writes replaces must not reach the game, so a write under way is waited for first.
    void Deliver(long version, Action<long> delivery)
    {
        if (IsStopped || version != newestQueued)
            return;
        var ownWrite = writes.LastWriteTo(path);
        if (!ownWrite.IsCompleted)
        {
            _ = mainThread.Offload(async () =>
            {
                await ownWrite;
                mainThread.Enqueue(() => Deliver(version, delivery));
            });
        }
        else if (ownWrite.Result < version)
        {
            delivery(version);
        }
    }

    void Advance(long version, int failures)
    {
        var before = progress;
        progress = new Progress(version, failures);
        before.Next.SetResult();
    }

    /// <summary>How far the stream has come. <see cref="Next"/> ends when this is no longer so.</summary>
    sealed record Progress(long Version, int Failures)
    {
        public TaskCompletionSource Next { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
