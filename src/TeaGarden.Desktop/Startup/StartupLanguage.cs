using System.Runtime.InteropServices;
using TeaGarden.Engine;
using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>
/// The language to tell the player why the game cannot start in, before the game itself is there: the one chosen in the game, as
/// the data folder keeps it, else Korean where the system speaks Korean, else English.
/// </summary>
public static partial class StartupLanguage
{
    const int PrimaryLanguageBits = 0x3FF;
    const int KoreanLanguageId = 0x12;

    /// <param name="dataFolder">Read only, and readable while another game holds it.</param>
    /// <param name="systemLanguage">A language tag or locale name, such as "ko-KR" or "en_GB.UTF-8".</param>
    public static Locale Of(string dataFolder, string? systemLanguage) =>
        Stored(Path.Combine(dataFolder, "device.db")) ?? (systemLanguage?.StartsWith("ko", StringComparison.OrdinalIgnoreCase) == true
            ? Locale.KR
            : Locale.EN);

    /// <summary>The language that the system shows its own windows in.</summary>
    public static string? OfSystem()
    {
        if (OperatingSystem.IsWindows())
            return (GetUserDefaultUILanguage() & PrimaryLanguageBits) == KoreanLanguageId ? "ko" : "en";
        return new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
    }

    static Locale? Stored(string database)
    {
        try
        {
            return SqliteDeviceStore.Peek(database, I18n.LocaleKey) is { } value ? JsonUtils.FromJson<Locale>(value) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            // A damaged or foreign file: the game would set it aside, and the system's language will do.
            return null;
        }
    }

    [LibraryImport("kernel32")]
    private static partial ushort GetUserDefaultUILanguage();
}
