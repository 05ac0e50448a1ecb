using System.Collections.Concurrent;

namespace TeaGarden.Engine;

/// <summary>The app's read-only files. What is parsed from them is immutable, so several apps may share one folder. Thread-safe.</summary>
public sealed class ContentFolder(string root)
{
    readonly ConcurrentDictionary<(Type, string), object?> cache = new();

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Finds the folder named "content" beside the program or above it.</summary>
    public static ContentFolder Locate() => Locate(AppContext.BaseDirectory);

    /// <summary>
    /// Finds the folder named "content" in or above <paramref name="programFolder"/>, or in the Resources folder beside it, where a
    /// macOS application bundle keeps it: the program is in Contents/MacOS.
    /// </summary>
    public static ContentFolder Locate(string programFolder)
    {
        var inBundle = Path.Combine(programFolder, "..", "Resources", "content");
        if (Path.GetFileName(Path.TrimEndingDirectorySeparator(programFolder)) == "MacOS" && Directory.Exists(inBundle))
            return new ContentFolder(inBundle);
        for (var folder = new DirectoryInfo(programFolder); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return new ContentFolder(candidate);
        }
        throw new DirectoryNotFoundException($"There is no content folder in or above {programFolder}.");
    }

    /// <summary>The full path of a file; null when the relative path would lead out of the folder.</summary>
    public string? Resolve(string path)
    {
        if (path.Contains('\0') || path.Split('/', '\\').Contains(".."))
            return null;
        return Path.GetFullPath(Path.Join(Root, path));
    }

    /// <summary>A file's text; null when there is no such file.</summary>
    public string? ReadText(string path) => Existing(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The files with an extension below a subfolder, named relative to it and without the extension.</summary>
    public IEnumerable<string> List(string folder, string extension)
    {
        var top = Path.Join(Root, folder);
        return Directory.EnumerateFiles(top, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(top, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Parses a file once and keeps the result. A missing file is remembered too, as null.</summary>
    public T? Load<T>(string path, Func<string, T> parse) where T : class =>
        (T?)cache.GetOrAdd((typeof(T), path), _ => ReadText(path) is { } text ? parse(text) : null);

    /// <summary>The picture "Images/<paramref name="name"/>.svg"; null when there is none.</summary>
    public Sprite? FindSprite(string name)
    {
        var path = $"Images/{name}.svg";
        return (Sprite?)cache.GetOrAdd((typeof(Sprite), path), _ => Existing(path) is { } file ? Sprite.FromFile(name, file) : null);
    }

    string? Existing(string path) => Resolve(path) is { } file && File.Exists(file) ? file : null;
}
