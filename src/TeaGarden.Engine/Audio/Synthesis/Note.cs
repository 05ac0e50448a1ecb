namespace TeaGarden.Engine;

/// <summary>What is played, apart from when and how loudly. Equal notes sound alike, so each is rendered once.</summary>
/// <param name="Pitches">The MIDI note numbers it glides through, evenly spaced over its length.</param>
/// <param name="Syllable">What a voice says on it.</param>
sealed record Note(Instrument Instrument, IReadOnlyList<float> Pitches, float Length, string Syllable)
{
    const float ConcertA = 440;
    const float ConcertAPitch = 69;

    public float Duration => Length + Instrument.Release;

    public float FrequencyAt(float time)
    {
        var place = Math.Min(time / Length, 1) * (Pitches.Count - 1);
        var pitch = float.Lerp(Pitches[(int)place], Pitches[Math.Min((int)place + 1, Pitches.Count - 1)], place % 1);
        pitch += Instrument.Transpose + Instrument.Vibrato * MathF.Sin(MathF.Tau * Instrument.VibratoRate * time);
        return ConcertA * MathF.Pow(2, (pitch - ConcertAPitch) / 12);
    }

    /// <summary>The attack and release. Both are quarter sines, so overlapping noises cross-fade at a steady loudness.</summary>
    public float FadeAt(float time) =>
        MathF.Sin(MathF.PI / 2 * Math.Min(time / Instrument.Attack, 1))
        * MathF.Cos(MathF.PI / 2 * Math.Clamp((time - Length) / Instrument.Release, 0, 1));
}
