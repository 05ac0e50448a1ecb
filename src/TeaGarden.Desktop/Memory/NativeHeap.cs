using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Tunes glibc's heap, which holds what the native libraries allocate: the driver's textures and buffers, the font library's
/// glyphs, the painters' scratch. The settings are made by the game itself, so that a published game, <c>dotnet run</c> and
/// <c>./play</c> all run with them. Elsewhere the system's allocator keeps its own counsel, and nothing here is asked of it.
/// </summary>
public static partial class NativeHeap
{
    const string Library = "libc";

    /// <summary>Each setting by its name in the environment, which glibc reads at the first allocation, and by its number for mallopt.</summary>
    static readonly (string Variable, int Option, int Value)[] Settings =
    [
        // Mapped apart, a block this large goes back as it is freed; glibc would raise the bar to each one freed, and keep later ones.
        ("MALLOC_MMAP_THRESHOLD_", -3, 1 << 20),
        // Free room at the heap's top beyond this goes back at once; less is kept for the blocks that each frame takes and frees.
        ("MALLOC_TRIM_THRESHOLD_", -1, 4 << 20),
        // The main arena and one for the painters and the driver's threads: an arena a thread would each keep free room of its own.
        ("MALLOC_ARENA_MAX", -8, 2),
    ];

    static readonly bool IsGlibc = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _);

    /// <summary>The settings as a process's environment names them, for a process that the tools start.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Environment =>
        IsGlibc ? Settings.Select(setting => KeyValuePair.Create(setting.Variable, $"{setting.Value}")) : [];

    static bool HasSettingsFromStart => Settings.All(setting => System.Environment.GetEnvironmentVariable(setting.Variable) != null);

    /// <summary>
    /// Starts the program again in its place, with the settings in its environment, unless it already has them. By the time any of
    /// the program's code runs, the runtime's own threads have each made an arena, with free room of its own, that the setting made
    /// then can no longer take back: about 4 MB more at the game's peak. The process keeps its id, its arguments and its files.
    /// </summary>
    public static void StartWithSettings()
    {
        if (!IsGlibc || HasSettingsFromStart)
            return;
        try
        {
            var arguments = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
            var environment = System.Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
                .Select(entry => KeyValuePair.Create($"{entry.Key}", $"{entry.Value}"))
                .Where(entry => Settings.All(setting => setting.Variable != entry.Key))
                .Concat(Environment)
                .Select(entry => $"{entry.Key}={entry.Value}");
            execve("/proc/self/exe", [.. arguments, null], [.. environment, null]);
            Console.Error.WriteLine($"The program could not start again with its heap's settings (error {Marshal.GetLastPInvokeError()}).");
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"The program could not start again with its heap's settings ({error.Message}).");
        }
    }

    /// <summary>Sets up a heap that started without the settings; called before the painters and the window's threads first ask for memory.</summary>
    public static void Configure()
    {
        if (!IsGlibc || HasSettingsFromStart)
            return;
        foreach (var (_, option, value) in Settings)
            mallopt(option, value);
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

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int execve(string path, string?[] arguments, string?[] environment);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint pad);
}
