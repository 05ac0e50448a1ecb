using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Hands the native heap's free pages back to the system after a scene has loaded. Painting a scene's pictures frees large
/// blocks all over the heap, and glibc keeps every page of them that is not at the very top, so the process would stay as large
/// as the busiest load it has ever made.
/// </summary>
public static partial class NativeHeap
{
    const string Library = "libc";

    // glibc's names for the two settings below.
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    // The driver's texture for a picture of its own, such as a backdrop, is larger than this; painted pixels are mapped apart already
    // (see PixelMemory). Below it glibc keeps its own choice: with a threshold of 128 KB the shop's frames measured slower, most
    // likely as blocks that drawing takes and frees again were then mapped anew each time.
    const int LargeBlock = 1 << 20;

    // The main arena and one more for all the painters and the driver's threads.
    const int Arenas = 2;

    static bool isTrimmable = OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps the pixels of large pictures out of the heap's arenas. By default glibc raises its threshold for mapping a block apart to
    /// the size of each large block that is freed, so after the first few bitmaps every later one lands in an arena, and the pages
    /// it leaves there when freed stay with the process until the next trim. Each painting thread also gets an arena of its own,
    /// each keeping its own free room. With a fixed threshold a bitmap's pages go back to the system as it is freed, and two
    /// arenas keep the free room in few places: the game's peak, which falls as the late garden loads, measured 12 to 17 MB lower.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!isTrimmable)
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
            mallopt(ArenaMax, Arenas);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: see Trim.
            isTrimmable = false;
        }
    }

    /// <summary>Trims on a pool thread: the heap is walked under its locks, which the frame should not wait for.</summary>
    public static void TrimSoon()
    {
        if (isTrimmable)
            ThreadPool.QueueUserWorkItem(_ => Trim());
    }

    /// <summary>Hands the free pages back now, on the calling thread.</summary>
    public static void Trim()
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
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);
}
