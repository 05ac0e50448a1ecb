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

    const string Library = "libc";

    // Without either call (a C library before gettid), the threads run at the frame's priority, as they would without this.
    static readonly bool IsNiceable = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(Library, typeof(BackgroundThread).Assembly, null, out var libc)
        && NativeLibrary.TryGetExport(libc, nameof(setpriority), out _) && NativeLibrary.TryGetExport(libc, nameof(gettid), out _);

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
        if (IsNiceable)
            setpriority(OneThread, gettid(), priority == ThreadPriority.Lowest ? LowestNice : BelowNormalNice);
    }

    [LibraryImport(Library)]
    private static partial int setpriority(int which, int who, int priority);

    [LibraryImport(Library)]
    private static partial int gettid();
}
