namespace TeaGarden.Engine;

/// <summary>Children from left to right.</summary>
public class Row : Line
{
    public Row(float gap, params ReadOnlySpan<Node> children) : base(Vector2.UnitX, gap) => Add(children);
}
