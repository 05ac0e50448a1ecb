/*
 * Reads a note list into beats whose starts and lengths count steps, so that tempo stays the
 * caller's affair. The constructor cuts the text into bars and hands each word to Add, which
 * checks it, appends or stretches a beat and moves Length on. Length is thus the write position
 * during reading and the total afterwards.
 */
using System.Text.RegularExpressions;

namespace TeaGarden.Engine;

/// <summary>A note list such as "C5 - E5+G5! . | G4>C5*2@ma", measured in steps. content/Sounds/README.md explains the marks.</summary>
sealed partial class Phrase
{
    const float AccentGain = 1.4f;
    const float SoftGain = 0.55f;
    /// <summary>
    /// A letter's index is its semitone above C; the dots hold the places of the sharps.
    /// </summary>
    const string Scale = "C.D.EF.G.A.B";

    /// <param name="Chord">The notes struck together, each as written: a pitch, or a glide through several.</param>
    public readonly record struct Beat(string[] Chord, float Start, float Length, float Gain, string Syllable);

    readonly List<Beat> beats = [];

    public Phrase(string text)
    {
        float? barLength = null;
        foreach (var bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var start = Length;
            foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Add(word);
            // The first bar sets the length that the others must match, rests and holds included.
            barLength ??= Length - start;
            if (Length - start != barLength)
                throw new FormatException($"The bar '{bar}' has {Length - start} steps, but the first has {barLength}.");
        }
        if (beats.Count == 0)
            throw new FormatException("A part needs notes after its colon.");
    }

    public IReadOnlyList<Beat> Beats => beats;
    public float Length { get; private set; }

    /// <summary>The MIDI note numbers of "C4" or of a glide such as "C4>F#4>Bb3".</summary>
    public static float[] Pitches(string glide) => [.. glide.Split('>').Select(Pitch)];

    /// <summary>
    /// "F#4" gives 5 + 1 + 12 * 5 = 66. It does no checking of its own and relies on the pattern in
    /// Word for the name's shape.
    /// </summary>
    static float Pitch(string name) =>
        Scale.IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + Scale.Length * (name[^1] - '0' + 1);

    void Add(string word)
    {
        var match = Word().Match(word);
        if (!match.Success)
            throw new FormatException($"'{word}' is not a note.");
        var notes = match.Groups["notes"].Value;
        var steps = match.Groups["steps"].Success ? Options.ParseNumber(match.Groups["steps"].Value) : 1;
        var gain = match.Groups["touch"].Value switch { "!" => AccentGain, "?" => SoftGain, _ => 1 };
        var syllable = match.Groups["syllable"].Success ? match.Groups["syllable"].Value : "a";
        if (!Babble.CanSay(syllable))
            throw new FormatException($"A voice can't say '{syllable}'.");

        // A hold adds no beat: "C5 - E5" makes C5 two steps long and starts E5 at step 2. With no
        // beat before it, it only takes up time, like a rest.
        if (notes == "-" && beats.Count > 0)
            beats[^1] = beats[^1] with { Length = beats[^1].Length + steps };
        else if (notes is not ("." or "-"))
            beats.Add(new(notes.Split('+'), Length, steps, gain, syllable));
        Length += steps;
    }

    /// <summary>
    /// The marks have a fixed order, length, syllable, touch: "C5*2@ma!" matches, "C5!*2" does not.
    /// </summary>
    [GeneratedRegex(@"^(?<notes>[-.]|[A-G][#b]?\d([+>][A-G][#b]?\d)*)(\*(?<steps>[\d.]+))?(@(?<syllable>[a-z]+))?(?<touch>[!?])?$")]
    private static partial Regex Word();
}
