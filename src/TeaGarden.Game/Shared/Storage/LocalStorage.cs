using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace TeaGarden.Game;

/// <summary>Values that stay on the device between runs, each kept as its JSON text.</summary>
public static class LocalStorage
{
    static DeviceStore Store => App.Current.Store;

    public static void Save(string key, object? value) => SaveJson(key, JsonUtils.ToJson(value));

    /// <summary>Keeps a value that is already JSON text.</summary>
    public static void SaveJson(string key, string json) => Store.Set(key, json);

    public static bool Exist(string key) => Store.Get(key) != null;

    public static void Remove(string key) => Store.Remove(key);

    public static T? GetByKey<T>(string key) =>
        JsonUtils.FromJson<T>(Store.Get(key) ?? throw new KeyNotFoundException($"Can not find data({key}) in player prefs"));

    /// <summary>The stored value; the default when there is none or it is not a <typeparamref name="T"/>.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetOrDefault<T>(string key, T? defaultValue)
    {
        try
        {
            return Store.Get(key) is { } text ? JsonUtils.FromJson<T>(text) ?? defaultValue : defaultValue;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }
}
