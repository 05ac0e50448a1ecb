/*
 * Binds the native calls with which AudioOut keeps a queue of sample buffers playing. A device is
 * opened first, then a context on it; the al calls act on the current context, so
 * alcMakeContextCurrent must precede them. After that, processed buffers are unqueued, filled
 * again and queued behind the rest.
 */
using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>The few calls into the OpenAL library that MonoGame ships which streaming one stereo source takes.</summary>
static partial class OpenAl
{
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int Stereo16 = 0x1103;
    /// <summary>
    /// Keys for alcCreateContext, each followed by its value.
    /// </summary>
    public const int Frequency = 0x1007;
    public const int HeadphoneVirtualization = 0x1992;

    const string Library = "openal";

    [LibraryImport(Library)]
    public static partial nint alcOpenDevice(nint name);

    [LibraryImport(Library)]
    public static partial byte alcCloseDevice(nint device);

    [LibraryImport(Library)]
    public static partial void alcDevicePauseSOFT(nint device);

    [LibraryImport(Library)]
    public static partial void alcDeviceResumeSOFT(nint device);

    /// <summary>
    /// The attributes are key and value pairs ended by a 0, which the native side needs because it
    /// gets no length.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint alcCreateContext(nint device, ReadOnlySpan<int> attributes);

    /// <summary>
    /// The current context is the process's, not the thread's; passing 0 releases it, as must
    /// happen before it is destroyed.
    /// </summary>
    [LibraryImport(Library)]
    public static partial byte alcMakeContextCurrent(nint context);

    [LibraryImport(Library)]
    public static partial void alcDestroyContext(nint context);

    [LibraryImport(Library)]
    public static partial void alGenSources(int count, out uint source);

    [LibraryImport(Library)]
    public static partial void alDeleteSources(int count, in uint source);

    [LibraryImport(Library)]
    public static partial void alGenBuffers(int count, Span<uint> buffers);

    [LibraryImport(Library)]
    public static partial void alDeleteBuffers(int count, ReadOnlySpan<uint> buffers);

    /// <summary>
    /// The size is in bytes, not samples: 512 stereo frames are 1024 shorts, so 2048.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alBufferData(uint buffer, int format, ReadOnlySpan<short> samples, int bytes, int sampleRate);

    [LibraryImport(Library)]
    public static partial void alSourceQueueBuffers(uint source, int count, in uint buffer);

    /// <summary>
    /// Only buffers already processed can be taken off, oldest first.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void alSourceUnqueueBuffers(uint source, int count, out uint buffer);

    [LibraryImport(Library)]
    public static partial void alGetSourcei(uint source, int property, out int value);

    [LibraryImport(Library)]
    public static partial void alSourcePlay(uint source);
}
