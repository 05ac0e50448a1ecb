namespace TeaGarden.Engine;

/// <summary>A place in the drawing order: by layer, then by order within it, then as in the tree. Higher is in front.</summary>
public readonly record struct Sorting(int Layer, int Order = 0)
{
    /// <summary>A key that sorts by this place first and by a running number second.</summary>
    internal long Key(int sequence) => ((long)Layer << 48) + ((long)Math.Clamp(Order, short.MinValue, short.MaxValue) << 32) + sequence;
}
