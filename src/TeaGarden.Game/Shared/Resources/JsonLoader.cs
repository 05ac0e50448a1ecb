using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>Reads the app's JSON data files.</summary>
public static class JsonLoader
{
    /// <summary>A fresh copy of a data file's content, which the caller may change.</summary>
    public static T GetByFileName<T>(string fileName) => Parse<T>(FileLoader.Load(PathResolver.ResolveDataFolder(fileName)), fileName);

    /// <summary>A data file's content, parsed once and shared by all who ask: nobody may change it.</summary>
    public static T GetShared<T>(string fileName) where T : class =>
        App.Current.Content.Load($"Data/{fileName}", text => Parse<T>(text, fileName))
        ?? throw FileLoader.Missing(PathResolver.ResolveDataFolder(fileName));

    internal static T Parse<T>(string text, string fileName)
    {
        try
        {
            return JsonUtils.FromJson<T>(text) ?? throw new JsonException("It holds only null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{fileName} cannot be read: {error.Message}", error);
        }
    }
}
