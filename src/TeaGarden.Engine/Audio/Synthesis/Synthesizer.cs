/*
 * Mixes the strikes as floats, adds the room, fades the end, folds a loop's tail over its start
 * and scales the result to 16 bits. The order counts: the echo must exist before the fold to be
 * wrapped with it, and the fold can raise the peak, so scaling follows it.
 */
namespace TeaGarden.Engine;

/// <summary>Renders a recipe to interleaved 16-bit stereo. The same recipe always gives the same samples.</summary>
static class Synthesizer
{
    const int NoiseSeed = 1;
    const float EndFade = 0.01f;

    public static short[] Render(Recipe recipe)
    {
        // A loop may end in rests, after its last note is silent, or cut off notes that still
        // ring; the longer time holds both.
        var mix = new float[SampleCount(Math.Max(recipe.Silence, recipe.Duration))];
        Perform(recipe, mix);
        if (recipe.Reverb > 0)
            Room.Add(mix, recipe.Reverb);
        FadeOut(mix, recipe.Reverb > 0 ? Room.Tail / 2 : EndFade);

        // What rings past the end of a loop is laid over its start, so that there is no seam.
        var sound = mix.AsSpan(0, SampleCount(recipe.Duration));
        // In a loop of 4 seconds with 5 seconds of sound, the last second lands on the first. The
        // remainder lets a tail longer than the loop go round again.
        for (var i = sound.Length; i < mix.Length; i++)
            sound[i % sound.Length] += mix[i];

        // A peak of 0 decibels gives 32767, and -6 gives about 16422.
        Generators.Normalize(sound, short.MaxValue * MathF.Pow(10, recipe.Peak / 20));
        var samples = new short[sound.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(sound[i]);
        return samples;
    }

    /// <summary>
    /// Rounds to whole frames before multiplying by the channels, so an offset always falls on a
    /// left sample.
    /// </summary>
    static int SampleCount(float seconds) => (int)Math.Round((double)seconds * AudioMixer.SampleRate) * AudioMixer.Channels;

    static void Perform(Recipe recipe, float[] mix)
    {
        var random = new Random(NoiseSeed);
        foreach (var strikes in recipe.Strikes.GroupBy(strike => strike.Note))
        {
            var samples = Generators.Render(strikes.Key, random);
            foreach (var strike in strikes)
            {
                // Keeps the power steady across the pan: -1 gives left 1 and right 0, and 0 gives
                // both about 0.71.
                var (right, left) = MathF.SinCos((strike.Pan + 1) * MathF.PI / 4);
                for (int i = 0, at = SampleCount(strike.Time); i < samples.Length && at < mix.Length; i++, at += AudioMixer.Channels)
                {
                    mix[at] += samples[i] * strike.Gain * left;
                    mix[at + 1] += samples[i] * strike.Gain * right;
                }
            }
        }
    }

    static void FadeOut(float[] mix, float seconds)
    {
        var count = Math.Min(SampleCount(seconds), mix.Length);
        for (var i = 0; i < count; i++)
            mix[^(i + 1)] *= (float)i / count;
    }
}
