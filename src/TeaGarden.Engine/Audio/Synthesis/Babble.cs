namespace TeaGarden.Engine;

/// <summary>Speaks a syllable: a buzz and a breath through two formants that glide from letter to letter.</summary>
static class Babble
{
    const float ConsonantTime = 0.025f;
    const float GlideTime = 0.012f;
    const float LowResonance = 4;
    const float HighResonance = 6;
    const float HighGain = 0.8f;

    /// <summary>A plain sine under the formants keeps a very high voice round, where few harmonics fall inside them.</summary>
    const float Hum = 0.2f;

    const string Vowels = "aeiou";

    /// <summary>For each letter: the low and the high formant in hertz, how much it is voiced, and how much it hisses.</summary>
    static readonly IReadOnlyDictionary<char, Vector4> Mouths = new Dictionary<char, Vector4>
    {
        ['a'] = new(800, 1250, 1, 0),
        ['e'] = new(520, 1900, 1, 0),
        ['i'] = new(320, 2400, 1, 0),
        ['o'] = new(480, 850, 1, 0),
        ['u'] = new(340, 720, 1, 0),
        ['m'] = new(250, 900, 0.5f, 0),
        ['n'] = new(260, 1600, 0.5f, 0),
        ['w'] = new(300, 600, 0.7f, 0),
        ['y'] = new(280, 2400, 0.7f, 0),
        ['r'] = new(380, 1300, 0.6f, 0),
        ['b'] = new(200, 750, 0.15f, 0),
        ['d'] = new(220, 1750, 0.15f, 0.1f),
        ['g'] = new(220, 2100, 0.15f, 0.1f),
        ['p'] = new(400, 900, 0, 0.5f),
        ['t'] = new(1800, 3400, 0, 0.5f),
        ['k'] = new(1400, 2200, 0, 0.6f),
        ['s'] = new(3800, 5200, 0, 0.4f),
        ['h'] = new(750, 1500, 0, 0.7f),
    };

    public static bool CanSay(string syllable) => syllable.Length > 0 && syllable.All(Mouths.ContainsKey);

    public static void Say(Note note, Random random, float[] samples)
    {
        var voice = note.Instrument;
        var mouth = Mouths[note.Syllable[0]];
        var target = mouth;
        BandPass low = new(), high = new();
        float cycles = 0, step = 0, level = 1, falloff = Generators.Falloff(note);
        for (var i = 0; i < samples.Length; i++, level *= falloff, cycles += step)
        {
            if (i % Generators.ControlPeriod == 0)
            {
                step = note.FrequencyAt(i * Generators.SampleTime) * Generators.SampleTime;
                target = Mouths[LetterAt(note, i * Generators.SampleTime)];
                low.Tune(mouth.X * voice.Throat, LowResonance);
                high.Tune(mouth.Y * voice.Throat, HighResonance);
            }
            mouth = Vector4.Lerp(mouth, target, Generators.SampleTime / GlideTime);
            var voiced = mouth.Z * (1 - voice.Rasp * MathF.Pow(MathF.Sin(MathF.PI / 2 * cycles), 2));
            var air = Saw(cycles % 1, step) * voiced + Generators.White(random) * (mouth.W + voice.Breath);
            samples[i] = level * (low.Next(air) + HighGain * high.Next(air) - Hum * voiced * MathF.Sin(MathF.Tau * cycles));
        }
    }

    /// <summary>Consonants are brief, and the vowels share the rest of the note.</summary>
    static char LetterAt(Note note, float time)
    {
        var vowels = note.Syllable.Count(Vowels.Contains);
        var vowelTime = (note.Length - (note.Syllable.Length - vowels) * ConsonantTime) / Math.Max(vowels, 1);
        foreach (var letter in note.Syllable)
        {
            time -= Vowels.Contains(letter) ? vowelTime : ConsonantTime;
            if (time < 0)
                return letter;
        }
        return note.Syllable[^1];
    }

    /// <summary>A sawtooth whose jump is rounded over a sample on each side, against aliasing.</summary>
    static float Saw(float phase, float step)
    {
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }
}
