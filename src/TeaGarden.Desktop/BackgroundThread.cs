using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Starts the threads whose work can wait for the frame's: painting ahead and warming up. Linux goes by a thread's nice value,
/// which the runtime leaves alone whatever priority it is given, so these ran as high as the frame's thread and the software
/// renderer's, and took cores from them whenever all were busy.
/// </summary>
static partial class BackgroundThread
{
    // "A process" to setpriority, which given a thread's own id sets that thread alone.
    const int OneThread = 0;
    const int LowestNice = 10;
    const int BelowNormalNice = 5;

    static bool isNiceable = OperatingSystem.IsLinux();

    /// <param name="priority">
    /// Elsewhere the thread's priority; on Linux the lowest runs at <see cref="LowestNice"/>, any other at <see cref="BelowNormalNice"/>.
    /// </param>
    public static void Start(string name, ThreadPriority priority, ThreadStart work) => new Thread(() =>
    {
        Lower(priority);
        work();
    })
    { Name = name, IsBackground = true, Priority = priority }.Start();

    static void Lower(ThreadPriority priority)
    {
        if (!isNiceable)
            return;
        try
        {
            setpriority(OneThread, gettid(), priority == ThreadPriority.Lowest ? LowestNice : BelowNormalNice);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: the thread runs at the frame's priority, as it would without this.
            isNiceable = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport("libc")]
    private static partial int gettid();
}
