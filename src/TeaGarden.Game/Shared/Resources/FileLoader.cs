/*
 * Returns a file's text or throws the exception that Missing builds, which JsonLoader also uses
 * for absent content.
 */
namespace TeaGarden.Game;

/// <summary>Reads whole text files.</summary>
public static class FileLoader
{
    public static string Load(string filePath) => File.Exists(filePath) ? File.ReadAllText(filePath) : throw Missing(filePath);

    internal static FileNotFoundException Missing(string filePath) => new($"Can not find file! filePath : {filePath}");
}
