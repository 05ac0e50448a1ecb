namespace TeaGarden.Engine;

/// <summary>How a note is voiced. Times are in seconds, intervals in semitones.</summary>
sealed record Instrument(Instrument.Generator Source)
{
    public enum Generator { Tone, Noise, Voice }

    /// <summary>A sine at a multiple of the note's frequency, and how many times faster than the whole note it dies away.</summary>
    public readonly record struct Partial(float Ratio, float Gain, float Damping);

    public IReadOnlyList<Partial> Partials { get; init; } = [new(1, 1, 1)];
    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which the note falls to about a third.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>How long the note takes to fade once its written length is over.</summary>
    public float Release { get; init; } = 0.05f;

    public float Transpose { get; init; }
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>How narrow the band of a noise is.</summary>
    public float Resonance { get; init; } = 1;

    /// <summary>How many times a second a noise jumps to a new loudness; 0 keeps it smooth.</summary>
    public float Crackle { get; init; }

    /// <summary>Scales a voice's formants: above 1 is a small throat, below 1 a large one.</summary>
    public float Throat { get; init; } = 1;

    public float Breath { get; init; } = 0.05f;

    /// <summary>How much of a voice comes and goes with every other cycle, which is heard as a growl.</summary>
    public float Rasp { get; init; }
}
