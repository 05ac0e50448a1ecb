using System.Globalization;

namespace TeaGarden.Game;

/// <summary>Every text that the player reads, by key and in the current language. A key without a text stands for itself.</summary>
public static class I18n
{
    public const string LocaleKey = "locale";

    public static Signal localeChangedEvent => Current.Changed;

    static State Current => App.Current.Services.GetOrCreate<State>();

    /// <summary>The key's text with its placeholders filled. Parameters are data: their braces and markup show as they are.</summary>
    public static string Format(string key, params object?[] parameters)
    {
        var text = Find(key);
        // An unknown key on its own may be anybody's text, such as an error message, and its braces are not placeholders.
        if (text == null && parameters.Length == 0)
            return Markup.Escape($"{key}");
        var data = Array.ConvertAll(parameters, value => value is null or IFormattable ? value : Markup.Escape($"{value}"));
        return string.Format(CultureInfo.InvariantCulture, text ?? key, data);
    }

    /// <summary>The key's text with nothing filled in.</summary>
    public static string GetValue(string key) => GetValue(key, key);

    public static string GetValue(string key, string defaultValue) => Find(key) ?? defaultValue;

    public static Locale GetCurrentLocale() => Current.Locale;

    public static void ChangeLocale(Locale locale)
    {
        Current.Locale = locale;
        localeChangedEvent.Invoke();
        LocalStorage.Save(LocaleKey, locale);
    }

    public static void AddListener(Action action) => localeChangedEvent.AddListener(action);

    /// <summary>Listens until the owner is destroyed.</summary>
    public static void AddListener(Node owner, Action action) => localeChangedEvent.AddListener(owner, action);

    public static void RemoveListener(Action action) => localeChangedEvent.RemoveListener(action);

    public static void RemoveAllListeners() => localeChangedEvent.RemoveAllListeners();

    static string? Find(string? key)
    {
        var state = Current;
        if (key != null && state.locales.TryGetValue(key, out var texts) && texts.TryGetValue(state.Locale.GetLocaleCode(), out var text))
            return text;
        Log.Warning($"Can not find ({key}) at locale data");
        return null;
    }

    sealed class State
    {
        public readonly Dictionary<string, Dictionary<string, string>> locales =
            JsonLoader.GetShared<Dictionary<string, Dictionary<string, string>>>("Locales.json");

        public readonly Signal Changed = new();
        public Locale Locale = LocalStorage.GetOrDefault(LocaleKey, Locale.KR);
    }
}
