namespace TeaGarden.Engine;

/// <summary>Adds up whatever is playing. The game starts playbacks; a host with a sound card pulls the samples, on any thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Up to this level the mix passes untouched; above it, it is bent so that it never clips.</summary>
    const float Knee = 0.7f;

    const float HushSeconds = 0.02f;
    const float HushStep = 1 / (HushSeconds * SampleRate);

    readonly List<Playback> playbacks = [];
    readonly Lock gate = new();
    float[] mix = [];
    float level = 1;

    /// <summary>
    /// While set, the whole mix fades to silence, as before the sound card is paused or closed: stopped in the middle of a wave,
    /// it would click. Cleared, the mix fades back in.
    /// </summary>
    public bool IsHushed { get; set; }

    /// <summary>Hushed, and faded all the way out: what is read now is silence.</summary>
    public bool IsSilent => IsHushed && level == 0;

    /// <summary>
    /// After a gap in the output, as when the sound card ran dry, the mix has gone on in the meantime and would come back in the
    /// middle of its wave; it comes back from silence along the same ramp as after a hush. Call it from the reading thread.
    /// </summary>
    public void ResumeAfterGap() => level = 0;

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
        var target = IsHushed ? 0 : 1;
        for (var i = 0; i < output.Length; i += Channels)
        {
            level = Math.Clamp(target, level - HushStep, level + HushStep);
            for (var channel = i; channel < i + Channels; channel++)
                output[channel] = (short)(Limit(level * mix[channel] / short.MaxValue) * short.MaxValue);
        }
    }

    static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
