/*
 * Renders a note by handing it to the generator its instrument names, then applies the attack and
 * release and scales the result. Pitch is refreshed once per control period, while levels fall by
 * a constant factor at each sample. Noise and voice draw from the caller's Random, so the order in
 * which notes are rendered affects their samples.
 */
namespace TeaGarden.Engine;

/// <summary>Turns one note into mono samples that peak at 1.</summary>
static class Generators
{
    /// <summary>Pitch and filters are worked out anew after this many samples.</summary>
    public const int ControlPeriod = 32;

    public const float SampleTime = 1f / AudioMixer.SampleRate;

    const float HighestPartial = 15000;
    const float Inaudible = 1e-4f;
    const float CrackleSmoothing = 0.08f;

    public static float[] Render(Note note, Random random)
    {
        var samples = new float[(int)(note.Duration * AudioMixer.SampleRate)];
        switch (note.Instrument.Source)
        {
            case Instrument.Generator.Tone:
                foreach (var partial in note.Instrument.Partials)
                    AddPartial(note, partial, samples);
                break;
            case Instrument.Generator.Noise:
                AddNoise(note, random, samples);
                break;
            case Instrument.Generator.Voice:
                Babble.Say(note, random, samples);
                break;
        }
        // The fades come before the scaling, so the peak is measured on the finished shape.
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= note.FadeAt(i * SampleTime);
        Normalize(samples, 1);
        return samples;
    }

    public static void Normalize(Span<float> samples, float peak)
    {
        // Starting just above zero lets silence stay silent instead of dividing 0 by 0.
        var loudest = float.Epsilon;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref var sample in samples)
            sample = sample / loudest * peak;
    }

    public static float White(Random random) => random.NextSingle() * 2 - 1;

    /// <summary>What a level is multiplied by at every sample.</summary>
    public static float Falloff(Note note, float damping = 1) => MathF.Exp(-SampleTime * damping / note.Instrument.Decay);

    static void AddPartial(Note note, Instrument.Partial partial, float[] samples)
    {
        float phase = 0, frequency = 0, level = partial.Gain, falloff = Falloff(note, partial.Damping);
        // Stops early once the partial has faded: with a gain of 1 and a damping of 1, that is
        // after about 9.2 decay times.
        for (var i = 0; i < samples.Length && level > Inaudible; i++, level *= falloff)
        {
            if (i % ControlPeriod == 0)
                frequency = note.FrequencyAt(i * SampleTime) * partial.Ratio;
            // A partial this high is left out, but its phase runs on, so it comes back in step if
            // the pitch glides down. A 4000 Hz note with a ratio of 4 gives 16000 Hz and is
            // skipped.
            if (frequency < HighestPartial)
                samples[i] += level * MathF.Sin(MathF.Tau * phase);
            // Adding up the phase, rather than multiplying frequency by time, keeps the wave
            // unbroken when the frequency changes.
            phase += frequency * SampleTime;
            phase -= (int)phase;
        }
    }

    static void AddNoise(Note note, Random random, float[] samples)
    {
        // Two filters in a row: the skirts of one alone leave a harsh hiss.
        BandPass first = new(), second = new();
        float level = 1, falloff = Falloff(note), grain = 1, smoothGrain = 1;
        for (var i = 0; i < samples.Length; i++, level *= falloff)
        {
            if (i % ControlPeriod == 0)
            {
                first.Tune(note.FrequencyAt(i * SampleTime), note.Instrument.Resonance);
                second.Tune(note.FrequencyAt(i * SampleTime), note.Instrument.Resonance);
            }
            // The chance per sample averages out at Crackle jumps a second; at 0 the test never
            // passes and the grain stays 1. The cube favours quiet grains: 0.5 becomes 0.125.
            if (random.NextSingle() < note.Instrument.Crackle * SampleTime)
                grain = MathF.Pow(random.NextSingle(), 3);
            // Goes 8% of the remaining way at each sample, so a jump in loudness becomes a short
            // ramp and not a click.
            smoothGrain += (grain - smoothGrain) * CrackleSmoothing;
            samples[i] = level * second.Next(first.Next(White(random) * smoothGrain));
        }
    }
}
