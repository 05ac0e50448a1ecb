namespace TeaGarden.Engine;

/// <summary>
/// One run of a clip through the mixer. The game's thread only sets its controls; the mixer's thread follows them. Nothing it
/// does is a step: it comes in, changes volume and goes out along short ramps.
/// </summary>
public sealed class Playback(AudioClip clip, float volume)
{
    const float FadeSeconds = 0.02f;
    const float FadeStep = 1 / (FadeSeconds * AudioMixer.SampleRate);

    // A loop begins in the middle of its wave, where its end left off; let in at full volume, that first sample would click.
    // The effects begin at nothing on their own, so the ramp in is kept short enough to leave their strikes crisp.
    const float EntrySeconds = 0.005f;
    const float EntryStep = 1 / (EntrySeconds * AudioMixer.SampleRate);

    readonly Task<short[]> rendering = clip.RenderAsync();
    double position;
    float gain;
    bool isIn;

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
            var step = isIn ? FadeStep : EntryStep;
            gain = Math.Clamp(target, gain - step, gain + step);
            isIn |= gain == target;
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
