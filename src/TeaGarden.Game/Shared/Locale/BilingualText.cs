namespace TeaGarden.Game;

/// <summary>Reads the operators' texts that say the same twice: in Korean, then after a separator in English.</summary>
public static class BilingualText
{
    public static string Title(string text) => Choose(text, " · ");

    public static string Body(string text) => Choose(text, "\n");

    /// <summary>The half in the current language. A text of any other shape is left as it is.</summary>
    public static string Choose(string text, string separator)
    {
        var parts = text.Split(separator);
        var koreanCount = Array.FindLastIndex(parts, part => part.Any(letter => letter is >= '가' and <= '힣')) + 1;
        if (koreanCount == 0 || koreanCount * 2 != parts.Length)
            return text;
        return string.Join(separator, I18n.GetCurrentLocale() == Locale.KR ? parts[..koreanCount] : parts[koreanCount..]);
    }
}
