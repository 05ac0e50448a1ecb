using System.Runtime.InteropServices;

namespace TeaGarden.Backend;

/// <summary>
/// How many connections the server keeps open at once, and how many of them may be live listeners, in all and from one address.
/// Each connection holds an open file, and a process that has no file left to open cannot even load a part of its own code, so the
/// bounds stay well below the process's limit on open files. Whatever would go over them is turned away at once.
/// </summary>
public sealed partial record ConnectionLimits(int Connections, int ConnectionsPerAddress, int Listeners, int ListenersPerAddress)
{
    // The runtime holds about 200 files open, most of them its own code, before the first connection. Of the rest, half stay for the
    // code that it loads later, the database, the content watcher and the connections being turned away.
    const int FilesOfTheProcess = 256;
    const int FilesPerConnection = 2;
    const int ConnectionsPerListener = 2;
    // No one address, nor one proxy, may take more than a quarter.
    const int ShareOfOneAddress = 4;
    const int FewestConnections = 16;
    // Where files are plentiful, memory is what runs out first.
    const int MostConnections = 20_000;
    // The number of the limit on open files, RLIMIT_NOFILE.
    const int LinuxOpenFiles = 7;
    const int BsdOpenFiles = 8;

    /// <summary>The bounds for a process that may open so many files.</summary>
    public static ConnectionLimits ForFiles(long files) =>
        ForConnections((int)Math.Clamp((files - FilesOfTheProcess) / FilesPerConnection, FewestConnections, MostConnections));

    /// <summary>The bounds that go with so many connections, and by default half as many listeners.</summary>
    public static ConnectionLimits ForConnections(int connections, int? listeners = null)
    {
        var followers = listeners ?? connections / ConnectionsPerListener;
        return new(connections, OneAddressesShare(connections), followers, OneAddressesShare(followers));
    }

    /// <summary>The bounds for this process's present limit on open files; where it has none, the largest.</summary>
    public static ConnectionLimits ForThisProcess() => ForFiles(OpenFileLimit() ?? long.MaxValue);

    public override string ToString() =>
        $"at most {Connections} connections ({ConnectionsPerAddress} from one address), " +
        $"{Listeners} of them live listeners ({ListenersPerAddress} from one address)";

    static int OneAddressesShare(int all) => Math.Max(1, all / ShareOfOneAddress);

    static long? OpenFileLimit()
    {
        int? resource = OperatingSystem.IsLinux() ? LinuxOpenFiles
            : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? BsdOpenFiles
            : null;
        if (resource is not { } nofile)
            return null;
        try
        {
            return GetResourceLimit(nofile, out var limit) == 0 ? (long)Math.Min(limit.Soft, long.MaxValue) : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetResourceLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    readonly struct ResourceLimit
    {
        public readonly ulong Soft;
        public readonly ulong Hard;
    }
}
