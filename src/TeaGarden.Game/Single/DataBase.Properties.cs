using System.Globalization;
using System.Text.Json;

namespace TeaGarden.Game;

// Tuning values by key. One that is missing or does not parse is logged, and the caller's default stands in.
public sealed partial class DataBase
{
    /// <summary>The served secret that goes into the integrity key of device copies.</summary>
    public string localStorageSavePrivateKey => GetSystemProperty("localStorageSavePrivateKey", "");

    public string? GetSystemProperty(string key)
    {
        var value = FindSystemProperty(key);
        if (value == null)
            Log.Error($"Can not find key ({key}) at system properties");
        return value;
    }

    /// <summary>A property that the operators may leave out; its absence is for the caller to judge.</summary>
    public string? FindSystemProperty(string key) => systemProperties.Find(row => row.key == key)?.value;

    public string GetSystemProperty(string key, string defaultValue) => GetSystemProperty(key) ?? defaultValue;

    public int GetSystemProperty(string key, int defaultValue) => Convert(key, defaultValue, ParseWhole<int>);

    public long GetSystemProperty(string key, long defaultValue) => Convert(key, defaultValue, ParseWhole<long>);

    public float GetSystemProperty(string key, float defaultValue) => Convert(key, defaultValue, ParseReal);

    public int[] GetSystemProperty(string key, int[] defaultValue) => Convert(key, defaultValue, ParseArray<int>);

    public float[] GetSystemProperty(string key, float[] defaultValue) => Convert(key, defaultValue, ParseArray<float>);

    public string[] GetSystemProperty(string key, string[] defaultValue) => Convert(key, defaultValue, ParseArray<string>);

    static T ParseWhole<T>(string text) where T : IBinaryInteger<T> => T.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    static float ParseReal(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    static T[] ParseArray<T>(string text) => JsonUtils.FromJson<T[]>(text) ?? throw new FormatException("Null is not an array.");

    T Convert<T>(string key, T defaultValue, Func<string, T> parse)
    {
        try
        {
            return GetSystemProperty(key) is { } text ? parse(text) : defaultValue;
        }
        catch (Exception error) when (error is FormatException or OverflowException or JsonException)
        {
            Log.Error($"fail to type cast, so defaultValue used. (key: {key})");
            return defaultValue;
        }
    }
}
