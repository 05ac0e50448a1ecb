namespace TeaGarden.Game;

/// <summary>Records what players do in a file of the data folder. A failure to record never disturbs the game.</summary>
public sealed class AnalyticsManager() : SceneSingleton<AnalyticsManager>("analytics")
{
    public const string FileName = "analytics.jsonl";

    readonly JsonLinesLog log = new(Path.Join(App.Current.DataFolder, FileName));

    public void LogEvent(string name, string parameterName, string parameterValue) => LogEvent(name, (parameterName, parameterValue));

    public void LogEvent(string name, string parameterName, double parameterValue) => LogEvent(name, (parameterName, parameterValue));

    public void LogEvent(string name, string parameterName, long parameterValue) => LogEvent(name, (parameterName, parameterValue));

    public void LogEvent(string name, params (string name, object value)[] parameters) => _ = Record(name, parameters);

    /// <summary>Blocks until the events recorded so far are in the file.</summary>
    public void Flush() => log.Flush();

    protected override void OnStart() => LogEvent("app_open");

    protected override void OnQuit() => Flush();

    protected override void OnDestroy() => Flush();

    async Task Record(string name, (string name, object value)[] parameters)
    {
        try
        {
            await log.Append(new { at = App.Current.Clock.GetUtcNow(), name, parameters = parameters.ToDictionary() });
        }
        catch (Exception error)
        {
            Log.Warning($"fail to record event of {name}, caused by {error.Message}");
        }
    }
}
