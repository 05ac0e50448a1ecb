using System.Collections.Concurrent;

namespace TeaGarden.Engine;

/// <summary>One look of a rig: a palette and some swapped parts. Parts are read and recoloured when first needed.</summary>
public sealed class RigSkin(
    string name,
    ContentFolder content,
    string folder,
    IReadOnlyDictionary<string, string> palette,
    IReadOnlyDictionary<string, string?> swaps)
{
    readonly ConcurrentDictionary<string, RigPart?> parts = new();

    public string Name => name;

    internal IEnumerable<string> SwappedParts => swaps.Keys;

    /// <summary>How a part looks in this skin; null when the skin goes without it.</summary>
    public RigPart? Find(string part) => parts.GetOrAdd(part, static (key, skin) => skin.Dress(key), this);

    RigPart? Dress(string part) =>
        swaps.GetValueOrDefault(part, part) is { } file && RigPart.Load(content, $"{folder}/{file}") is { } plain
            ? plain with { Sprite = plain.Sprite.Recolored(palette) }
            : null;
}
