/*
 * Turns phrases, which count steps, into timed strikes for one recipe. The header's options are
 * read on construction and serve as defaults for the parts. Each AddPart call lays its phrase out
 * through InOrder or Scattered, appends a strike for each note of each chord, and extends the
 * shared length; Build then needs at least one strike.
 */
namespace TeaGarden.Engine;

/// <summary>Gathers the parts of one sound, and lays their notes out in time.</summary>
sealed class RecipeBuilder(Options header)
{
    const float DefaultStep = 0.08f;
    const float DefaultPeak = -10;
    const int ScatterSeed = 7;
    const float QuietestScatter = 0.35f;
    const float ScatterWidth = 0.6f;

    readonly float step = header.Number("step", DefaultStep);
    readonly float swing = header.Number("swing", 0);
    readonly float peak = header.Number("peak", DefaultPeak);
    readonly float reverb = header.Number("reverb", 0);
    readonly bool loops = header.Flag("loop");
    readonly List<Recipe.Strike> strikes = [];
    /// <summary>
    /// With a fixed seed, the same parts in the same order scatter alike. Parts share the
    /// generator, so a scattered part added earlier changes the ones after it.
    /// </summary>
    readonly Random random = new(ScatterSeed);
    float length;

    public Recipe Build() =>
        strikes.Count > 0 ? new(strikes, length, peak, reverb, loops) : throw new FormatException("A sound needs at least one part.");

    public void AddPart(Instrument instrument, Options options, Phrase phrase)
    {
        var partStep = options.Number("step", step);
        var (gain, pan, strum) = (options.Number("gain", 1), options.Number("pan", 0), options.Number("strum", 0));
        // "at" counts the header's steps even if the part sets its own: at=4 with a header step of
        // 0.08 starts at 0.32.
        var start = options.Number("at", 0) * step;
        var scatter = (int)options.Number("scatter", 0);
        // Only the option of the chosen layout is taken; a "repeat" beside "scatter" stays among
        // the options as a leftover.
        var span = scatter > 0 ? options.Number("over", 1) * step : options.Number("repeat", 1) * phrase.Length * partStep;
        var notes = new Dictionary<(string, float, string), Note>();

        foreach (var (beat, time, touch, side) in scatter > 0 ? Scattered(phrase, scatter, span) : InOrder(phrase, partStep, span))
        {
            foreach (var (index, glide) in beat.Chord.Index())
            {
                // Equal notes share one Note object. Instrument and step are the same throughout
                // the part, so the key can omit them.
                var key = (glide, beat.Length, beat.Syllable);
                if (!notes.TryGetValue(key, out var note))
                    notes[key] = note = new(instrument, Phrase.Pitches(glide), beat.Length * partStep, beat.Syllable);
                strikes.Add(new(note, start + time + index * strum, gain * beat.Gain * touch, Math.Clamp(pan + side, -1, 1)));
            }
        }
        // The sound lasts until the end of its latest part, not the sum of the parts.
        length = Math.Max(length, start + span);
    }

    /// <summary>
    /// Swing delays beats at odd whole steps: with swing 0.2 and a step of 0.08, step 1 falls at
    /// 0.096. The place counts on across rounds, so in a three-step phrase the first beat is swung
    /// in every second round.
    /// </summary>
    IEnumerable<(Phrase.Beat Beat, float Time, float Touch, float Side)> InOrder(Phrase phrase, float partStep, float span) =>
        from round in Enumerable.Range(0, (int)MathF.Round(span / (phrase.Length * partStep)))
        from beat in phrase.Beats
        let place = round * phrase.Length + beat.Start
        select (beat, (place + (place % 2 == 1 ? swing : 0)) * partStep, 1f, 0f);

    /// <summary>One random note somewhere in each of many equal slices of the span: irregular, but without gaps.</summary>
    IEnumerable<(Phrase.Beat Beat, float Time, float Touch, float Side)> Scattered(Phrase phrase, int count, float span) =>
        from slice in Enumerable.Range(0, count)
        select (
            phrase.Beats[random.Next(phrase.Beats.Count)],
            (slice + random.NextSingle()) / count * span,
            float.Lerp(QuietestScatter, 1, random.NextSingle()),
            Generators.White(random) * ScatterWidth);
}
