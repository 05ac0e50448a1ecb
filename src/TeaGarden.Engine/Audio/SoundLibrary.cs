/*
 * Loads the shared instruments first and then the listed files, each of which gets them to build
 * on. Effects and Tunes walk the loaded files anew at each enumeration.
 */
namespace TeaGarden.Engine;

/// <summary>Every clip written down in the content's Sounds folder.</summary>
public sealed class SoundLibrary
{
    const string Folder = "Sounds";
    const string Extension = ".txt";
    const string SharedFile = "Instruments";

    readonly SoundFile[] files;

    public SoundLibrary(ContentFolder content)
    {
        var shared = Load(content, SharedFile, null);
        // Load may give null, and OfType drops such entries, so the array holds no gaps.
        files = [.. content.List(Folder, Extension).Select(name => Load(content, name, shared)).OfType<SoundFile>()];
    }

    public IEnumerable<AudioClip> Effects => files.SelectMany(file => file.Effects);
    public IEnumerable<AudioClip> Tunes => files.SelectMany(file => file.Tunes);

    static SoundFile? Load(ContentFolder content, string name, SoundFile? shared)
    {
        var path = $"{Folder}/{name}{Extension}";
        return content.Load(path, text => new SoundFile(path, text, shared));
    }
}
