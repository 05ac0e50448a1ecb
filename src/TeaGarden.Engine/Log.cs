using Microsoft.Extensions.Logging;

namespace TeaGarden.Engine;

/// <summary>The current app's log. Messages are written as they are, never read as templates.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception error) => Write(LogLevel.Error, error.Message, error);

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    public static void Guard(Action callback) => Guard(callback, static run => run());

    static void Write(LogLevel level, string message, Exception? error = null) =>
        App.CurrentOrNone?.Logger.Log(level, default, message, error, static (text, _) => text);
}
