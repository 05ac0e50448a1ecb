/*
 * Each entry at or above the least level is written as its lower-case level and message, with any
 * exception on the lines below.
 */
using Microsoft.Extensions.Logging;

namespace TeaGarden.Desktop;

/// <summary>Writes the log to the standard error stream.</summary>
sealed class ConsoleLogger(LogLevel least) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= least;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? error, Func<TState, Exception?, string> formatter)
    {
        // Without an exception the text ends in a bare line break, which TrimEnd removes so no
        // blank line follows.
        if (IsEnabled(logLevel))
            Console.Error.WriteLine($"{logLevel.ToString().ToLowerInvariant()}: {formatter(state, error)}\n{error}".TrimEnd());
    }
}
