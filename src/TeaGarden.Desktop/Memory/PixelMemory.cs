using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>
/// Memory for painted pixels. A large block is mapped from the system on its own and handed straight back when freed: from the
/// heap's arenas, the blocks of a burst of painting (a zoom paints every picture again at each step) would leave the arena as large
/// as the burst until the next trim, however few of them are still held.
/// </summary>
static unsafe partial class PixelMemory
{
    // Smaller blocks come and go with every text and icon; the heap reuses them well, and a mapping each would cost more.
    const nuint SmallestMapped = 256 << 10;

    const int ReadWrite = 0x1 | 0x2;
    const int PrivateAnonymous = 0x02 | 0x20;

    static readonly bool canMap = OperatingSystem.IsLinux();

    public static void* Allocate(nuint bytes)
    {
        if (!canMap || bytes < SmallestMapped)
            return NativeMemory.Alloc(bytes);
        var block = mmap(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return block == (void*)-1 ? throw new OutOfMemoryException($"{bytes} bytes of pixels could not be mapped.") : block;
    }

    public static void Free(void* block, nuint bytes)
    {
        if (!canMap || bytes < SmallestMapped)
            NativeMemory.Free(block);
        else
            munmap(block, bytes);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial void* mmap(void* address, nuint length, int protection, int flags, int descriptor, nint offset);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int munmap(void* address, nuint length);
}
