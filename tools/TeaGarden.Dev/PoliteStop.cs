using System.Runtime.InteropServices;

namespace TeaGarden.Dev;

/// <summary>
/// Turns an interruption or a polite kill into a request to stop: what is under way ends first, and the command still sums up
/// what it did.
/// </summary>
sealed class PoliteStop : IDisposable
{
    readonly CancellationTokenSource requested = new();
    readonly PosixSignalRegistration interruption;
    readonly PosixSignalRegistration termination;

    /// <param name="notice">Said once the stop is asked for.</param>
    public PoliteStop(string notice)
    {
        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            requested.Cancel();
            Console.WriteLine(notice);
        }
        interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    }

    public CancellationToken Token => requested.Token;

    public void Dispose()
    {
        interruption.Dispose();
        termination.Dispose();
        requested.Dispose();
    }
}
