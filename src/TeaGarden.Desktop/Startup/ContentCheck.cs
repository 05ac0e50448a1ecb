/*
 * Run opens every file under the content root, subfolders included, and parses the .json and .svg
 * ones; the first that fails ends the check with a StartupException naming it.
 */
using System.Text.Json;
using System.Xml;

namespace TeaGarden.Desktop;

/// <summary>Finds a broken content file at the start, where it can be named, and not in the middle of play.</summary>
public static class ContentCheck
{
    public static void Run(ContentFolder content)
    {
        foreach (var file in Directory.EnumerateFiles(content.Root, "*", SearchOption.AllDirectories))
        {
            try
            {
                Read(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or XmlException)
            {
                throw new StartupException(StartupTexts.ContentFileNotRead, [file, error.Message], error);
            }
        }
        // Built only to see whether its constructor throws; such an exception reaches the caller
        // unwrapped.
        _ = new SoundLibrary(content);
    }

    static void Read(string file)
    {
        using var stream = File.OpenRead(file);
        if (Path.GetExtension(file) == ".json")
            JsonDocument.Parse(stream, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }).Dispose();
        else if (Path.GetExtension(file) == ".svg")
        {
            using var xml = XmlReader.Create(stream, new() { DtdProcessing = DtdProcessing.Ignore });
            xml.MoveToContent();
            // The reader parses only as far as it is asked, so skipping the root element is what
            // makes broken markup inside it throw.
            xml.Skip();
        }
    }
}
