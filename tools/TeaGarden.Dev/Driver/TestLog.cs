/*
 * Collects log messages in concurrent queues, so that any thread may log, and turns unexpected
 * warnings and errors into exceptions. Logging only queues a complaint; ThrowOnComplaint drains
 * the queue later and judges it, so a text must be allowed by that call, even if its message came
 * earlier.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace TeaGarden.Dev;

/// <summary>Keeps the game's latest log lines, and holds every warning and error against it unless that was allowed.</summary>
public sealed class TestLog : ILogger
{
    public const string ComplaintPrefix = "The game logged: ";

    const int KeptLines = 2000;

    readonly ConcurrentQueue<string> lines = [];
    readonly ConcurrentQueue<(string Message, Exception? Error)> complaints = [];
    readonly ConcurrentBag<string> allowed = [];

    public IEnumerable<string> Lines => lines;

    /// <summary>Lets warnings and errors pass that contain any of these texts.</summary>
    public void Allow(params string[] texts)
    {
        foreach (var text in texts)
            allowed.Add(text);
    }

    public int Count(string text) => lines.Count(line => line.Contains(text));

    public void ThrowOnComplaint()
    {
        while (complaints.TryDequeue(out var complaint))
        {
            // The complaint has already left the queue, so it is thrown only once, and those
            // behind it wait for the next call.
            if (!allowed.Any(complaint.Message.Contains))
                throw new DriverException(ComplaintPrefix + complaint.Message, complaint.Error);
        }
    }

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        var message = format(state, error);
        lines.Enqueue(message);
        // The 2001st message pushes out the first.
        if (lines.Count > KeptLines)
            lines.TryDequeue(out _);
        if (level >= LogLevel.Warning)
            complaints.Enqueue((message, error));
    }

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;
}
