namespace TeaGarden.Engine;

// How a node looks and whether the pointer sees it. Opacity, tint, clip and sorting pass down to its children.
public partial class Node
{
    bool takesPointer;

    public float Alpha { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the children are cut off at this node's edges.</summary>
    public bool Clips { get; set; }

    /// <summary>Promises that the node paints its whole rectangle. While it covers the screen, nothing behind it is drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// Whether what this node hides, while it covers the screen, is still drawn behind it for the host to make ready: a cover about
    /// to lift, so that what it uncovers does not come up bare.
    /// </summary>
    public bool ReadiesWhatItHides { get; set; }

    /// <summary>Lifts the node and its children out of the tree's order; null leaves it with its parent.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>Whether the pointer stops at this node's rectangle. The event then goes to the nearest node that handles it.</summary>
    public bool TakesPointer
    {
        get => takesPointer;
        set
        {
            if (takesPointer == value)
                return;
            takesPointer = value;
            CountWithin(new Findables(PointerTargets: value ? 1 : -1));
        }
    }

    /// <summary>Makes the node and all in it transparent to the pointer.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Whether a point, in pixels from the centre, is on the node.</summary>
    public virtual bool Covers(Vector2 point) => Bounds.Contains(point);

    internal void Paint(Painter painter) => Draw(painter);

    /// <summary>Draws the node itself, in pixels from its centre with y up. Its children are drawn over it.</summary>
    protected virtual void Draw(Painter painter)
    {
    }
}
