namespace TeaGarden.Engine;

/// <summary>One run of a clip through the mixer. The game's thread only sets its controls; the mixer's thread follows them.</summary>
public sealed class Playback(AudioClip clip, float volume)
{
    const float FadeSeconds = 0.02f;
    const float FadeStep = 1 / (FadeSeconds * AudioMixer.SampleRate);

    readonly Task<short[]> rendering = clip.RenderAsync();
    double position;
    float gain = volume;

    public float Volume { get; set; } = volume;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
    internal bool IsOver { get; private set; }

    internal void AddTo(float[] mix)
    {
        if (!rendering.IsCompletedSuccessfully)
        {
            IsOver = IsStopped || rendering.IsFaulted;
            return;
        }
        var samples = rendering.Result;
        var frames = samples.Length / AudioMixer.Channels;
        var halting = IsPaused || IsStopped;
        var target = halting ? 0 : Volume;
        for (var at = 0; at < mix.Length && position < frames && !(halting && gain == 0); at += AudioMixer.Channels)
        {
            gain = Math.Clamp(target, gain - FadeStep, gain + FadeStep);
            var frame = (int)position;
            var (from, to) = (frame * AudioMixer.Channels, (frame + 1) % frames * AudioMixer.Channels);
            for (var channel = 0; channel < AudioMixer.Channels; channel++)
                mix[at + channel] += gain * float.Lerp(samples[from + channel], samples[to + channel], (float)(position - frame));
            position += Math.Max(Pitch, 0);
            if (Loop && position >= frames)
                position %= frames;
        }
        IsOver = position >= frames || (IsStopped && gain == 0);
    }
}
