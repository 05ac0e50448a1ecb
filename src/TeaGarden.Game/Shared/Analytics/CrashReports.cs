namespace TeaGarden.Game;

/// <summary>Notes what the game was doing, for whoever later has to find out what went wrong.</summary>
public sealed class CrashReports : Singleton<CrashReports>, IDisposable
{
    public const string FileName = "crash-reports.jsonl";

    readonly JsonLinesLog log = new(Path.Join(App.Current.DataFolder, FileName));

    CrashReports()
    {
    }

    public void Write(string message, string? userId, IReadOnlyDictionary<string, string> keys) => Component.Run(async () =>
    {
        var write = await log.Append(new { at = App.Current.Clock.GetUtcNow(), message, userId, keys }).Ended();
        if (write.Exception is { } failure)
            Log.Warning($"Fail to write a crash report: {failure.Message}");
    });

    /// <summary>Blocks until the notes so far are in the file.</summary>
    public void Flush() => log.Flush();

    public void Dispose() => Flush();
}
