namespace TeaGarden.Engine;

/// <summary>Children one after another, centred as a whole. Across the line, each lies where its anchor says.</summary>
public abstract class Line : Layout
{
    readonly Vector2 direction;
    readonly Vector2 along;
    readonly float gap;

    private protected Line(Vector2 direction, float gap) => (this.direction, along, this.gap) = (direction, Vector2.Abs(direction), gap);

    private protected override Vector2 Measure()
    {
        var (length, widest) = (0f, Vector2.Zero);
        foreach (var item in Items)
        {
            length += Vector2.Dot(item.Size, along) + gap;
            // What takes its size from the line has no say in the line's size.
            widest = Vector2.Max(widest, item.Size * new Vector2(item.InsetX == null ? 1 : 0, item.InsetY == null ? 1 : 0));
        }
        return along * Math.Max(0, length - gap) + (Vector2.One - along) * widest;
    }

    private protected override void Place(Vector2 needed, Vector2 room)
    {
        var cursor = -Vector2.Dot(needed, along) / 2;
        foreach (var item in Items)
        {
            var length = Vector2.Dot(item.Size, along);
            var across = (Vector2.One - along) * (item.Anchor - Engine.Anchor.Center) * (room - item.Size);
            item.Slot = direction * (cursor + length / 2) + across;
            cursor += length + gap;
        }
    }
}
