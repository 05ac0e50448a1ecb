using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Tunes glibc's heap, which holds what the native libraries allocate: the driver's textures and buffers, the font library's
/// glyphs, the painters' scratch. The settings are made in the process itself, so that a published game, <c>dotnet run</c> and
/// <c>./play</c> all run with them. Elsewhere the system's allocator keeps its own counsel, and nothing here is asked of it.
/// </summary>
public static partial class NativeHeap
{
    const string Library = "libc";

    // glibc's names for its settings.
    const int TrimThresholdSetting = -1;
    const int MmapThresholdSetting = -3;
    const int ArenaMaxSetting = -8;

    // Mapped apart, a block this large goes back as it is freed; glibc would raise the bar to each one freed, and keep later ones.
    const int MmapThreshold = 1 << 20;

    // Free room at the heap's top beyond this goes back at once; less is kept for the blocks that each frame takes and frees.
    const int TrimThreshold = 4 << 20;

    // The main arena and one for the painters and the driver's threads: an arena a thread would each keep free room of its own.
    const int Arenas = 2;

    static readonly bool IsGlibc = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _);

    /// <summary>Sets the heap up; called before the painters and the window's threads first ask for memory.</summary>
    public static void Configure()
    {
        if (!IsGlibc)
            return;
        mallopt(MmapThresholdSetting, MmapThreshold);
        mallopt(TrimThresholdSetting, TrimThreshold);
        mallopt(ArenaMaxSetting, Arenas);
    }

    /// <summary>
    /// Hands the free pages back after a scene has loaded, on a pool thread, since the heap is walked under its locks, which the
    /// frame should not wait for. Painting a scene's pictures frees blocks all over the heap, and glibc keeps every page of them that
    /// is not at the very top, so the process would stay as large as the busiest load it has ever made.
    /// </summary>
    public static void TrimSoon()
    {
        if (IsGlibc)
            ThreadPool.QueueUserWorkItem(_ => Trim());
    }

    /// <summary>Hands the free pages back now, on the calling thread.</summary>
    public static void Trim()
    {
        if (IsGlibc)
            malloc_trim(0);
    }

    [LibraryImport(Library)]
    private static partial int mallopt(int setting, int value);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);
}
