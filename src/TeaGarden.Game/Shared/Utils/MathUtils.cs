namespace TeaGarden.Game;

/// <summary>Ranges.</summary>
public static class MathUtils
{
    public static bool IsInsideOfRange(float min, float x, float max) => min <= x && x <= max;

    public static bool IsOutsideOfRange(float min, float x, float max) => !IsInsideOfRange(min, x, max);

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/> this accepts an empty range, and then gives its maximum.</summary>
    public static T Clamp<T>(T x, T min, T max) where T : INumber<T> => T.Min(T.Max(x, min), max);
}
