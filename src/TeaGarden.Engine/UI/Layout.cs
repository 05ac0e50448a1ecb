namespace TeaGarden.Engine;

/// <summary>A node that places its active children and, unless it is given a size, is as large as they need.</summary>
/// <remarks>A child that fills the layout in both directions is a backdrop, and is left out.</remarks>
public abstract class Layout : Component
{
    Vector2 needed;

    /// <summary>The room kept free at the sides, and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    protected override Vector2 NaturalSize => needed + 2 * Padding;

    /// <summary>The children that are being placed.</summary>
    private protected List<Node> Items { get; } = [];

    private protected override bool IsLayout => true;

    protected sealed override void Arrange()
    {
        Items.Clear();
        foreach (var child in ChildList)
        {
            if (child.Active && (child.InsetX == null || child.InsetY == null))
                Items.Add(child);
        }
        needed = Measure();
        Place(needed, Size - 2 * Padding);
    }

    private protected abstract Vector2 Measure();

    private protected abstract void Place(Vector2 needed, Vector2 room);
}
