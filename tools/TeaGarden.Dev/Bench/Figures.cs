using System.Globalization;

namespace TeaGarden.Dev;

/// <summary>The bench's arithmetic and its output.</summary>
static class Figures
{
    public const double Megabyte = 1 << 20;

    public static void Print(string name, double value) => Print(name, value.ToString("0.##", CultureInfo.InvariantCulture));

    public static void Print(string name, string value) => Console.WriteLine($"{name} {value}");

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    /// <summary>The least of the values that this share of them does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }
}
