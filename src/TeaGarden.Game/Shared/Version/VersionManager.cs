namespace TeaGarden.Game;

/// <summary>The installed version of the app.</summary>
public static class VersionManager
{
    // Asked every second; reading it from the assembly's metadata each time costs more than the rest of the check.
    static readonly string CurrentVersion = $"{typeof(VersionManager).Assembly.GetName().Version}";

    public static SemanticVersioning GetCurrentSemanticVersioning() => new(CurrentVersion);

    public static bool IsSupportVersion(string minimumVersion) => GetCurrentSemanticVersioning().IsGreaterThanEqual(new(minimumVersion));
}
