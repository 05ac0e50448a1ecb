/*
 * Holds the option words of one line as a dictionary that empties as it is read. Readers take what
 * they know by key, with a fallback for what is absent, and RejectRest then turns any leftover
 * into an error. It therefore has to be called after the last read.
 */
using System.Globalization;

namespace TeaGarden.Engine;

/// <summary>The "key=value" and bare "flag" words of a line. Each is taken once, so that what is left over is a typing slip.</summary>
sealed class Options(IEnumerable<string> words)
{
    /// <summary>
    /// Splits at the first "=" only; a bare word gets an empty value, and a key given twice throws
    /// here.
    /// </summary>
    readonly Dictionary<string, string> values =
        words.Select(word => word.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair.ElementAtOrDefault(1) ?? "");

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on a device whose language writes a
    /// decimal comma.
    /// </summary>
    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Removing the entry marks it as understood, so a second call for the same key returns null.
    /// </summary>
    public string? Text(string key) => values.Remove(key, out var text) ? text : null;

    public bool Flag(string key) => values.Remove(key);

    public float Number(string key, float fallback) => Text(key) is { } text ? ParseNumber(text) : fallback;

    /// <summary>The instrument, with whatever these options say about it changed.</summary>
    public Instrument Adjust(Instrument basis) => basis with
    {
        Partials = Text("partials")?.Split(',').Select(ParsePartial).ToArray() ?? basis.Partials,
        Attack = Number("attack", basis.Attack),
        Decay = Number("decay", basis.Decay),
        Release = Number("release", basis.Release),
        Transpose = basis.Transpose + Number("transpose", 0),
        Vibrato = Number("vibrato", basis.Vibrato),
        VibratoRate = Number("rate", basis.VibratoRate),
        Resonance = Number("resonance", basis.Resonance),
        Crackle = Number("crackle", basis.Crackle),
        Throat = Number("throat", basis.Throat),
        Breath = Number("breath", basis.Breath),
        Rasp = Number("rasp", basis.Rasp),
    };

    public void RejectRest()
    {
        if (values.Count > 0)
            throw new FormatException($"'{values.Keys.First()}' is not an option here.");
    }

    /// <summary>
    /// All three numbers are required: "2/0.5/1" is a partial, "2/0.5" throws.
    /// </summary>
    static Instrument.Partial ParsePartial(string text) => text.Split('/') is [var ratio, var gain, var damping]
        ? new(ParseNumber(ratio), ParseNumber(gain), ParseNumber(damping))
        : throw new FormatException($"'{text}' is not ratio/gain/damping.");
}
