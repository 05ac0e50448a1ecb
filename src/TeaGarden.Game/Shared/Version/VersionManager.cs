namespace TeaGarden.Game;

/// <summary>The installed version of the app.</summary>
public static class VersionManager
{
    public static SemanticVersioning GetCurrentSemanticVersioning() => new($"{typeof(VersionManager).Assembly.GetName().Version}");

    public static bool IsSupportVersion(string minimumVersion) => GetCurrentSemanticVersioning().IsGreaterThanEqual(new(minimumVersion));
}
