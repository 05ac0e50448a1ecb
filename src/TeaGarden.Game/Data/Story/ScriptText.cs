using System.Text.RegularExpressions;

namespace TeaGarden.Game;

/// <summary>The texts of talks and stories, which carry both languages side by side and may name the player.</summary>
static partial class ScriptText
{
    public static string Choose(string? korean, string? english) => (I18n.GetCurrentLocale() == Locale.KR ? korean : english) ?? "";

    /// <summary>"{p" stands for the player's nickname and "{c" for the cafe's name; there is no closing brace.</summary>
    public static string Spoken(string? korean, string? english) =>
        NameMark().Replace(Choose(korean, english), mark => Markup.Escape(mark.Groups[1].Value switch
        {
            "p" => PlayerData.instance.nickname,
            "c" => PlayerData.instance.cafeName,
            _ => null,
        } ?? ""));

    [GeneratedRegex(@"\{+(.?)", RegexOptions.Singleline)]
    private static partial Regex NameMark();
}
