namespace TeaGarden.Engine;

/// <summary>Adds up whatever is playing. The game starts playbacks; a host with a sound card pulls the samples, on any thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Up to this level the mix passes untouched; above it, it is bent so that it never clips.</summary>
    const float Knee = 0.7f;

    readonly List<Playback> playbacks = [];
    readonly Lock gate = new();
    float[] mix = [];

    public void Add(Playback playback)
    {
        lock (gate)
            playbacks.Add(playback);
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<short> output)
    {
        if (mix.Length != output.Length)
            mix = new float[output.Length];
        Array.Clear(mix);
        lock (gate)
        {
            foreach (var playback in playbacks)
                playback.AddTo(mix);
            playbacks.RemoveAll(playback => playback.IsOver);
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = (short)(Limit(mix[i] / short.MaxValue) * short.MaxValue);
    }

    static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
