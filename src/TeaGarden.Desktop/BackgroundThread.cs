using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Starts the threads whose work can wait for the frame's: painting ahead and warming up. Linux goes by a thread's nice value,
/// which the runtime leaves alone whatever priority it is given, so these ran as high as the frame's thread and the software
/// renderer's, and took cores from them whenever all were busy.
/// </summary>
static partial class BackgroundThread
{
    const int Thread = 0; // "The process" to setpriority, which takes a thread's own id for that thread alone.

    static bool isNiceable = OperatingSystem.IsLinux();

    /// <param name="priority">Elsewhere the thread's priority; on Linux, the lowest is nice 10 and any other 5.</param>
    public static void Start(string name, ThreadPriority priority, ThreadStart work) => new System.Threading.Thread(() =>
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
            setpriority(Thread, gettid(), priority == ThreadPriority.Lowest ? 10 : 5);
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
