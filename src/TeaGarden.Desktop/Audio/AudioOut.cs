using static TeaGarden.Desktop.OpenAl;

namespace TeaGarden.Desktop;

/// <summary>
/// Streams a mixer to the sound card from a thread of its own. MonoGame's streaming class is only refilled between frames,
/// so with a queue this short every slow frame would be a gap in the music.
/// </summary>
public sealed class AudioOut : IDisposable
{
    // 70 ms are queued at first. A machine too busy to keep that filled gets a longer queue, up to 186 ms, in place of crackles.
    const int FewestBuffers = 6;
    const int MostBuffers = 16;
    const int BuffersAddedWhenDry = 3;
    const int BufferFrames = 512;

    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(4);
    static readonly TimeSpan PausedPollInterval = TimeSpan.FromMilliseconds(100);

    // Long enough to fade out and play the longest queue through, should the card have stalled.
    static readonly TimeSpan LongestFadeOut = TimeSpan.FromSeconds(1);

    readonly nint device;
    readonly nint context;
    readonly short[] samples = new short[BufferFrames * AudioMixer.Channels];
    readonly uint[] buffers = new uint[MostBuffers];
    readonly Thread feeder;
    int buffersInUse;
    int silentBuffersQueued;
    volatile bool isClosing;

    AudioOut(nint device, nint context)
    {
        (this.device, this.context) = (device, context);
        feeder = new Thread(Feed) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
    }

    public AudioMixer Mixer { get; } = new();

    /// <summary>While set, there is silence and everything that plays keeps its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Null when there is no sound card.</summary>
    public static AudioOut? Open()
    {
        Alsa.Hush();
        var device = alcOpenDevice(name: 0);
        if (device == 0)
            return null;
        var context = alcCreateContext(device, [Frequency, AudioMixer.SampleRate, HeadphoneVirtualization, 0, 0]);
        if (context != 0)
            return new AudioOut(device, context);
        alcCloseDevice(device);
        return null;
    }

    public void Dispose()
    {
        isClosing = true;
        feeder.Join();
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }

    void Feed()
    {
        alcMakeContextCurrent(context);
        alGenSources(1, out var source);
        alGenBuffers(MostBuffers, buffers);
        Lengthen(source, FewestBuffers);
        alSourcePlay(source);
        while (!isClosing)
        {
            Refill(source);
            Thread.Sleep(PollInterval);
            if (IsPaused)
                Doze(source);
        }
        FadeOut(source);
        alDeleteSources(1, source);
        alDeleteBuffers(MostBuffers, buffers);
    }

    // The device is stopped too, or it would go on mixing silence.
    void Doze(uint source)
    {
        FadeOut(source);
        alcDevicePauseSOFT(device);
        while (IsPaused && !isClosing)
            Thread.Sleep(PausedPollInterval);
        alcDeviceResumeSOFT(device);
        Mixer.IsHushed = false;
    }

    /// <summary>Fades the mix out and plays on until all that is left in the queue is silence, so that what stops the card stops nothing.</summary>
    void FadeOut(uint source)
    {
        Mixer.IsHushed = true;
        silentBuffersQueued = 0;
        var giveUp = DateTime.UtcNow + LongestFadeOut;
        while (silentBuffersQueued < buffersInUse && DateTime.UtcNow < giveUp)
        {
            Refill(source);
            Thread.Sleep(PollInterval);
        }
    }

    void Refill(uint source)
    {
        // The state is read first: restarting a source that ran dry only after the refill would replay old buffers.
        alGetSourcei(source, SourceState, out var state);
        alGetSourcei(source, BuffersProcessed, out var spent);
        if (state != Playing)
            Mixer.ResumeAfterGap();
        for (; spent > 0; spent--)
        {
            alSourceUnqueueBuffers(source, 1, out var buffer);
            Queue(source, buffer);
        }
        if (state == Playing)
            return;
        Lengthen(source, BuffersAddedWhenDry);
        alSourcePlay(source);
    }

    void Lengthen(uint source, int count)
    {
        for (; count > 0 && buffersInUse < MostBuffers; count--)
            Queue(source, buffers[buffersInUse++]);
    }

    void Queue(uint source, uint buffer)
    {
        silentBuffersQueued = Mixer.IsSilent ? silentBuffersQueued + 1 : 0;
        Mixer.Read(samples);
        alBufferData(buffer, Stereo16, samples, samples.Length * sizeof(short), AudioMixer.SampleRate);
        alSourceQueueBuffers(source, 1, buffer);
    }
}
