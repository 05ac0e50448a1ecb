using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Hands the native heap's free pages back to the system after a scene has loaded. Painting a scene's pictures frees large
/// blocks all over the heap, and glibc keeps every page of them that is not at the very top, so the process would stay as large
/// as the busiest load it has ever made.
/// </summary>
static partial class NativeHeap
{
    const string Library = "libc";

    static bool isTrimmable = OperatingSystem.IsLinux();

    /// <summary>Trims on a pool thread: the heap is walked under its locks, which the frame should not wait for.</summary>
    public static void TrimSoon()
    {
        if (isTrimmable)
            ThreadPool.QueueUserWorkItem(_ => Trim());
    }

    static void Trim()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own counsel, and there is nothing to ask of it.
            isTrimmable = false;
        }
    }

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);
}
