namespace TeaGarden.Game;

/// <summary>Draws from the app's seeded random source. Upper bounds are excluded.</summary>
public static class RandomUtils
{
    const int Md5Length = 32;

    static Random random => App.Current.Random;

    public static int Next() => random.Next();

    public static int Next(int max) => random.Next(max);

    public static int Next(int min, int max) => random.Next(min, max);

    public static float Next(float max) => random.NextSingle() * max;

    public static int PickIndexByWeight(IReadOnlyList<int> weights)
    {
        var remaining = Next(Math.Max(Total(weights), 0));
        for (var index = 0; index < weights.Count; index++)
        {
            if (remaining < weights[index])
                return index;
            remaining -= weights[index];
        }
        throw new ArgumentException("Invalid weights");
    }

    /// <summary>One item, each with its weight's share of the chance; the default when nothing has any weight.</summary>
    /// <remarks>
    /// The weights come apart from the items: the library's code for a list of tuples is not compiled ahead, and would be compiled
    /// in the frame that opens the shop.
    /// </remarks>
    public static T? Choose<T>(IReadOnlyList<T> items, IReadOnlyList<int> weights) =>
        Total(weights) > 0 ? items[PickIndexByWeight(weights)] : default;

    // A loop, as the library's sum of a list is compiled when first called.
    static int Total(IReadOnlyList<int> weights)
    {
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
            total = checked(total + weights[i]);
        return total;
    }

    public static HashSet<int> Pick(int max, int pickCount, HashSet<int>? set = null) => Pick(0, max, pickCount, set);

    /// <summary>Fills a set with distinct numbers of the range until it has <paramref name="pickCount"/> members.</summary>
    public static HashSet<int> Pick(int min, int max, int pickCount, HashSet<int>? set = null)
    {
        set ??= [];
        var unused = max - min - set.Count(member => min <= member && member < max);
        if (unused < pickCount - set.Count)
            throw new ArgumentException($"Pick count {pickCount} is upper than min: {min}, max: {max}");
        while (set.Count < pickCount)
            set.Add(Next(min, max));
        return set;
    }

    public static string RandomString(int size) => size <= Md5Length
        ? HashUtils.Md5(UUID())[..size]
        : throw new ArgumentException("RandomString method cannot create more than 32 characters.");

    /// <summary>A version 4 UUID. A seed replays it, so it is a name and never a secret.</summary>
    public static string UUID()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true).ToString();
    }
}
