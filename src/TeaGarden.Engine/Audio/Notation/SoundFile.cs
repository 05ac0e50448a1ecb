/*
 * Parses the notation in a single pass made by the constructor. Statements cuts the text into
 * numbered statements, Read files each under the instruments or the sounds, and Clips builds the
 * recipes after the last one is read. Order in the text matters: an instrument must be defined
 * above its first use, and a part belongs to the nearest effect or tune above it. A format or
 * argument error becomes an InvalidDataException that names the file and line.
 */
namespace TeaGarden.Engine;

/// <summary>The instruments, effects and tunes of one text file. content/Sounds/README.md explains the notation.</summary>
public sealed class SoundFile
{
    readonly Dictionary<string, Instrument> instruments;
    readonly List<(bool IsTune, string Name, RecipeBuilder Builder)> sounds = [];

    /// <param name="name">Names the file in error messages.</param>
    /// <param name="text">The notation.</param>
    /// <param name="shared">A file whose instruments this one may use.</param>
    public SoundFile(string name, string text, SoundFile? shared = null)
    {
        // The shared table is copied, so what this file defines or redefines stays out of the
        // other files. Without one, the table starts with the bare generators under lower-case
        // names such as "tone".
        instruments = shared?.instruments.ToDictionary()
            ?? Enum.GetValues<Instrument.Generator>().ToDictionary(kind => $"{kind}".ToLowerInvariant(), kind => new Instrument(kind));
        var line = 0;
        try
        {
            foreach (var statement in Statements(text))
            {
                line = statement.Line;
                Read(statement.Text);
            }
            Effects = Clips(tunes: false);
            Tunes = Clips(tunes: true);
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{name}, line {line}: {error.Message}", error);
        }
    }

    public IReadOnlyList<AudioClip> Effects { get; }
    public IReadOnlyList<AudioClip> Tunes { get; }

    /// <summary>The lines without their comments. One that starts with a bar line goes on with the one before.</summary>
    static List<(int Line, string Text)> Statements(string text)
    {
        var statements = new List<(int Line, string Text)>();
        foreach (var (index, written) in text.Split('\n').Index())
        {
            var line = written.Split("//")[0].Trim();
            // The joined statement keeps the number of its first line, which is the one an error
            // names. A bar line with nothing before it becomes a statement of its own, which Read
            // rejects.
            if (line.StartsWith('|') && statements.Count > 0)
                statements[^1] = (statements[^1].Line, $"{statements[^1].Text} {line}");
            else if (line.Length > 0)
                statements.Add((index + 1, line));
        }
        return statements;
    }

    void Read(string statement)
    {
        var halves = statement.Split(':', 2);
        Options options;
        switch (halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["instrument", var name, var basis, .. var words]:
                options = new(words);
                // The basis is looked up before the name is stored, so an instrument may be
                // redefined from its own earlier self.
                instruments[name] = options.Adjust(Find(basis));
                break;
            case [("effect" or "tune") and var kind, var name, .. var words]:
                options = new(words);
                sounds.Add((kind == "tune", name, new RecipeBuilder(options)));
                break;
            // A part needs a colon and a sound already begun; otherwise it falls through to the
            // error below.
            case [var instrument, .. var words] when sounds.Count > 0 && halves.Length == 2:
                options = new(words);
                sounds[^1].Builder.AddPart(options.Adjust(Find(instrument)), options, new Phrase(halves[1]));
                break;
            default:
                throw new FormatException("Expected an instrument, an effect, a tune, or a part of one.");
        }
        // Stays last, because the instrument and the recipe builder must have had their turn at
        // the options first.
        options.RejectRest();
    }

    Instrument Find(string name) => instruments.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument '{name}'.");

    AudioClip[] Clips(bool tunes) =>
        [.. sounds.Where(sound => sound.IsTune == tunes).Select(sound => new AudioClip(sound.Name, sound.Builder.Build()))];
}
