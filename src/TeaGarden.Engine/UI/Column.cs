namespace TeaGarden.Engine;

/// <summary>Children from top to bottom.</summary>
public class Column : Line
{
    public Column(float gap, params ReadOnlySpan<Node> children) : base(-Vector2.UnitY, gap) => Add(children);
}
