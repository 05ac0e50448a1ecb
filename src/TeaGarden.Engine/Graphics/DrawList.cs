using System.Runtime.InteropServices;

namespace TeaGarden.Engine;

/// <summary>One frame's picture: quads from back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    readonly List<Quad> quads = [];

    public DrawList() => Painter = new Painter(quads);

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    internal Painter Painter { get; }

    public void Add(in Quad quad) => quads.Add(quad);

    public void Clear() => quads.Clear();
}
