namespace TeaGarden.Game;

/// <summary>Looks resources up, and warns once about each that is missing however often it is asked for.</summary>
sealed class ResourceLookup
{
    readonly HashSet<(string, string)> missing = [];

    public static T? Find<T>(string kind, string? pathname, Func<string, T?> load) where T : class
    {
        if (pathname == null)
        {
            Log.Warning("pathname null requested.");
            return null;
        }
        var resource = load(pathname);
        if (resource == null && App.Current.Services.GetOrCreate<ResourceLookup>().missing.Add((kind, pathname)))
            Log.Warning($"Can not find {kind} ({pathname})");
        return resource;
    }
}
