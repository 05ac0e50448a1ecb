using System.Runtime.InteropServices;

namespace TeaGarden.Engine;

/// <summary>One frame's picture: quads from back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    readonly List<Quad> quads = [];
    readonly List<Quad> behind = [];

    public DrawList() => Painter = new Painter(quads, behind);

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>
    /// What a cover about to lift hides: not to be drawn, but to be made ready, so that it shows whole from the cover's first
    /// frame of lifting.
    /// </summary>
    public ReadOnlySpan<Quad> Behind => CollectionsMarshal.AsSpan(behind);

    internal Painter Painter { get; }

    public void Add(in Quad quad) => quads.Add(quad);

    public void Clear()
    {
        quads.Clear();
        behind.Clear();
    }
}
