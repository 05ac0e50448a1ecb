/*
 * Lists, counts and destroys a node's direct children, working on array or list copies so that
 * callbacks and removals do not disturb the walk.
 */
namespace TeaGarden.Game;

/// <summary>Operations on the direct children of a node.</summary>
public static class SceneObjectUtils
{
    public static void RemoveChildren(Node parent)
    {
        // Walks a copy, since destroying a child may take it out of parent.Children during the
        // loop.
        foreach (var child in GetChildObjects(parent))
            child.Destroy();
    }

    public static Node[] GetChildObjects(Node parent) => [.. parent.Children];

    public static int CountActiveChildren(Node parent, Action<Node>? activeChildCallback = null)
    {
        var active = parent.Children.Where(child => child.Active).ToList();
        if (activeChildCallback != null)
            active.ForEach(activeChildCallback);
        return active.Count;
    }
}
