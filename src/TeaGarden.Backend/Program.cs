/*
 * Starts the backend from the command line and keeps it running until SIGINT or SIGTERM. Main has
 * Parse build the options, with the connection bounds from Limits, and Serve then starts the host
 * and waits. Failures of the listed kinds, in parsing or serving, end as one line on the error
 * stream and exit code 1; other exceptions escape.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace TeaGarden.Backend;

/// <summary>The backend as a program of its own, for several devices.</summary>
static class Program
{
    const string Usage = "usage: TeaGarden.Backend --data DIR [--urls URL[;URL…]] [--content DIR] [--google-client-id ID]"
        + " [--connections N] [--connections-per-address N] [--listeners N] [--listeners-per-address N]";

    static readonly string[] Flags =
    [
        "--data", "--urls", "--content", "--google-client-id", "--connections", "--connections-per-address", "--listeners",
        "--listeners-per-address",
    ];

    static async Task<int> Main(string[] args)
    {
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return 0;
        }
        try
        {
            await Serve(Parse(args));
            return 0;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidOperationException or IOException
            or InvalidDataException or UnauthorizedAccessException or SqliteException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"backend: {exception.Message.Split('\n')[0]}");
            return 1;
        }
    }

    static async Task Serve(BackendOptions options)
    {
        // Without this option the rest of Serve, which disposes the host, could run inside the
        // signal handler that completes the task.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the host starts, so that a signal during startup is remembered and
        // stops the server once it is up.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var host = await BackendHost.StartAsync(options);
        Console.WriteLine($"Keeping {host.Limits}");
        Console.WriteLine($"Listening on {host.Url}");
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            // Suppresses the default action, which would end the process before the host is
            // disposed.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }

    static BackendOptions Parse(string[] args)
    {
        var values = new Dictionary<string, string>();
        // An odd number of arguments leaves a last chunk of one, reported as a flag without its
        // value. A repeated flag keeps its last value.
        foreach (var pair in args.Chunk(2))
        {
            if (!Flags.Contains(pair[0]))
                throw new ArgumentException($"unknown option {pair[0]}; {Usage}");
            values[pair[0]] = pair.Length == 2 ? pair[1] : throw new ArgumentException($"{pair[0]} needs a value; {Usage}");
        }
        return new BackendOptions
        {
            DataFolder = values.GetValueOrDefault("--data") ?? throw new ArgumentException($"--data is missing; {Usage}"),
            ContentFolder = values.GetValueOrDefault("--content") ?? LocateContent(),
            Urls = values.GetValueOrDefault("--urls", "http://127.0.0.1:5080"),
            Google = values.TryGetValue("--google-client-id", out var clientId) ? new(ExternalIssuer.GoogleAddress, clientId) : null,
            Limits = Limits(values),
        };
    }

    // A bound that is not given follows from those that are, and the number of connections from the limit on open files.
    static ConnectionLimits Limits(Dictionary<string, string> values)
    {
        // With a limit of 1024 open files and no flags, this gives (1024 - 256) / 2 = 384
        // connections, then 96 for one address, 192 listeners and 48 of those for one address.
        var connections = Count(values, "--connections") ?? ConnectionLimits.ForThisProcess().Connections;
        var derived = ConnectionLimits.ForConnections(connections, Count(values, "--listeners"));
        return derived with
        {
            ConnectionsPerAddress = Count(values, "--connections-per-address") ?? derived.ConnectionsPerAddress,
            ListenersPerAddress = Count(values, "--listeners-per-address") ?? derived.ListenersPerAddress,
        };
    }

    /// <summary>
    /// Null means that the flag was not given, so the caller derives a value; zero, a negative
    /// number or other text is refused rather than ignored.
    /// </summary>
    static int? Count(Dictionary<string, string> values, string flag) =>
        !values.TryGetValue(flag, out var text) ? null
        : int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var count) && count > 0 ? count
        : throw new ArgumentException($"{flag} needs a whole number above 0; {Usage}");

    /// <summary>
    /// Searches from the program's own folder upwards, so the nearest content/Backend wins; above
    /// the root, Parent is null and the loop ends.
    /// </summary>
    static string LocateContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "Backend");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("there is no content/Backend folder above this program; name one with --content");
    }
}
