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
    public static T? GetOrDefault<T>(string key, T? defaultValue) => Store.Get(key) is { } text ? Read(text, defaultValue) : defaultValue;

    /// <summary>
    /// As <see cref="GetOrDefault"/>, reading the text into a value on a pool thread; the store itself is read on the calling thread.
    /// For a large value that is read while a screen moves: the first reading of the player's document held the title's frame for
    /// 20 to 35 ms.
    /// </summary>
    public static async Task<T?> GetOrDefaultSoon<T>(string key, T? defaultValue) =>
        Store.Get(key) is { } text ? await App.Current.MainThread.Offload(() => Read(text, defaultValue)) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    static T? Read<T>(string text, T? defaultValue)
    {
        try
        {
            return JsonUtils.FromJson<T>(text) ?? defaultValue;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }
}
