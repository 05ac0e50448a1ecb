namespace TeaGarden.Game;

/// <summary>A log on the screen, for a device whose console can't be read.</summary>
public sealed class LiveLogger : SceneSingleton<LiveLogger>
{
    readonly Label log = Kit.Label(Theme.SmallText).Outlined().AlignLeft().AlignTop().Fill(40);

    public LiveLogger() : base("live log") => Add(new Canvas(Layer.Notice).With(log));

    public void Log(string message) => log.Text = message;

    public void AppendLog(string message) => log.Text += "\n" + message;

    public void AppendLog(Exception exception)
    {
        for (var cause = exception; cause != null; cause = cause.InnerException)
            AppendLog($"{cause.Message} ({cause.GetType().Name})");
    }
}
