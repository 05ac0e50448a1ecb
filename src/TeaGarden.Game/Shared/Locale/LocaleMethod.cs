namespace TeaGarden.Game;

/// <summary>What belongs to each language. Anything that is not Korean counts as English.</summary>
public static class LocaleMethod
{
    public static string GetLocaleCode(this Locale locale) => locale == Locale.KR ? "kr" : "en";

    public static string GetCurrency(this Locale locale) => locale == Locale.KR ? "₩" : "$";

    public static string GetLocaleText(this Locale locale) => locale == Locale.KR ? "한국어" : "English";
}
