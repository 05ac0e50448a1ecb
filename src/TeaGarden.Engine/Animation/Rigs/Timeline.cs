/*
 * Parses a channel's keyframe text once, in the constructor, into an array of keys, and answers
 * lookups from it. At depends on the order the constructor enforces: it walks to the first key
 * after the moment and pairs it with the one before. It returns both values and the eased
 * progress, and leaves the blending to its caller.
 */
using System.Globalization;

namespace TeaGarden.Engine;

/// <summary>The keyframes of one channel, written as "0: 0, 0.3: -40 out, 0.6: 0 in" or as a single value.</summary>
sealed class Timeline<T>
{
    readonly Key[] keys;
    readonly bool repeats;

    public Timeline(string text, Func<string, T> parse)
    {
        var entries = text.Split(',', StringSplitOptions.TrimEntries);
        repeats = entries[^1] == "repeat";
        keys = [.. entries.SkipLast(repeats ? 1 : 0).Select(entry => ParseKey(entry, parse))];
        // Two keys at one time would make At divide by zero, and a repeating timeline uses its
        // last time as the modulus, so that must be above zero.
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time) || (repeats && keys[^1].Time <= 0))
            throw new FormatException("The keys' times must rise.");
    }

    /// <summary>The values on either side of a moment, and how far the eased way between them has gone.</summary>
    public (T From, T To, float Progress) At(float time)
    {
        // With a last key at 0.6, a time of 0.75 is looked up at 0.15.
        if (repeats)
            time %= keys[^1].Time;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        var from = keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == keys.Length)
            return (from.Value, from.Value, 0);
        var to = keys[next];
        // The ease belongs to the key being approached: in "0: 0, 0.3: -40 out", time 0.15 puts
        // 0.5 through "out".
        return (from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }

    static Key ParseKey(string entry, Func<string, T> parse) => entry.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var value] => new(0, parse(value), Ease.Step),
        [var time, var value] => new(ParseTime(time), parse(value), ParseEase("smooth")),
        [var time, var value, var ease] => new(ParseTime(time), parse(value), ParseEase(ease)),
        _ => throw new FormatException($"'{entry}' is not a key."),
    };

    static float ParseTime(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Ease ParseEase(string name) => name switch
    {
        "smooth" => Ease.InOut,
        "linear" => Ease.Linear,
        "in" => Ease.In,
        "out" => Ease.Out,
        "back" => Ease.OutBack,
        "step" => Ease.Step,
        _ => throw new FormatException($"'{name}' is not an ease."),
    };

    readonly record struct Key(float Time, T Value, Ease Ease);
}
