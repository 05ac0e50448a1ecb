namespace TeaGarden.Game;

/// <summary>Finds the app's data files, which lie in the content folder.</summary>
public static class PathResolver
{
    public static string ResolveDataFolder(string path) =>
        App.Current.Content.Resolve($"Data/{path.TrimStart('/')}")
        ?? throw new ArgumentException($"The path {path} leads out of the content folder.");
}
