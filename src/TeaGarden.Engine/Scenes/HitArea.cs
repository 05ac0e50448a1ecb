namespace TeaGarden.Engine;

/// <summary>An unseen rectangle on a named layer, for drop targets and overlap tests. See <see cref="SceneTree.HitTest"/>.</summary>
public sealed class HitArea : Node
{
    public HitArea(string layer)
        : base(layer)
    {
        Layer = layer;
        CountWithin(new Findables(HitAreas: 1));
    }

    public string Layer { get; }

    /// <summary>The other active areas of this layer that overlap this one.</summary>
    public IEnumerable<HitArea> Overlapping()
    {
        var bounds = WorldBounds;
        return App.Scenes.Root.SelfAndDescendants().OfType<HitArea>()
            .Where(other => other != this && other.IsActive && other.Layer == Layer && other.WorldBounds.Overlaps(bounds));
    }
}
