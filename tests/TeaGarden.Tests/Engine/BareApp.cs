using Microsoft.Extensions.Logging;

namespace TeaGarden.Tests;

/// <summary>An app with an empty scene tree, for trying a few nodes alone. An error in its log fails the test.</summary>
sealed class BareApp : ILogger, IDisposable
{
    public const int Seed = 1;

    const int FramesPerSecond = 60;

    static readonly ContentFolder Content = ContentFolder.Locate();

    readonly App app;
    readonly List<string> errors = [];

    public BareApp(ContentFolder? content = null) =>
        app = new App(new AppSettings(content ?? Content, Path.GetTempPath(), new DeviceStore(), new TestHost(), this) { Seed = Seed });

    public Node Root => app.Scenes.Root;
    public List<string> Logged { get; } = [];

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * FramesPerSecond); frame++)
            app.Step(1f / FramesPerSecond);
    }

    /// <summary>Hands over the errors so far, which then do not fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(errors);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        (level >= LogLevel.Error ? errors : Logged).Add(error?.ToString() ?? format(state, error));
}
