namespace TeaGarden.Engine;

/// <summary>The draws that game rules are written in.</summary>
public static class RandomExtensions
{
    const int Steps = 1 << 24;

    /// <summary>A whole number from <paramref name="min"/> to below <paramref name="max"/>; min when there is none.</summary>
    public static int Range(this Random random, int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A real number between the bounds, both included.</summary>
    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.Next(Steps + 1) / (float)Steps);

    public static bool Chance(this Random random, float probability) => random.Range(0f, 1f) < probability;

    /// <summary>-1 or 1, at even odds.</summary>
    public static int Sign(this Random random) => random.Range(0, 2) * 2 - 1;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Range(0, items.Count)];
}
