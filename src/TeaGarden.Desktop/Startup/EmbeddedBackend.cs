/*
 * Start runs a backend host on a subfolder of the data folder, turning a database or file error
 * into a StartupException, and the instance then owns that host until Dispose, which blocks until
 * it has shut down.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using TeaGarden.Backend;

namespace TeaGarden.Desktop;

/// <summary>The backend inside the game's own process, on a loopback port.</summary>
sealed class EmbeddedBackend(BackendHost host) : IDisposable
{
    public Uri Url => host.Url;

    public static async Task<EmbeddedBackend> Start(string dataFolder, ContentFolder content, ILogger logger)
    {
        var options = new BackendOptions
        {
            DataFolder = Path.Combine(dataFolder, "backend"),
            ContentFolder = Path.Combine(content.Root, "Backend"),
            Report = message => logger.LogWarning("Backend: {Message}", message),
        };
        try
        {
            // Awaited inside the try, so that a failure while the host starts is caught below.
            return new EmbeddedBackend(await BackendHost.StartAsync(options));
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            throw new StartupException(StartupTexts.DatabaseNotOpened, [options.DataFolder, error.Message], error);
        }
    }

    // Off the main thread, whose queue nobody drains any more.
    public void Dispose() => Task.Run(() => host.DisposeAsync().AsTask()).Wait();
}
