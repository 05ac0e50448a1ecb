using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

// A path is node names from outer to inner with any number of levels left out between: "shop/gold/buy".
// "slot[2]" is the third of that name that is active, and "text:Later" the label that shows that text.
public partial class TestApp
{
    const string TextPrefix = "text:";

    /// <summary>The texts of all active labels, covered or not.</summary>
    public IEnumerable<string> Texts => All<Label>().Select(label => label.Text).Where(text => text.Length > 0);

    /// <summary>Whether an active label contains the text.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public bool IsShown(string path) => FindAll(path).Any();

    public IEnumerable<T> All<T>() => ActiveBelow(App.Scenes.Root).OfType<T>();

    public Node Find(string path) => FindAll(path).FirstOrDefault() ?? throw NotFound(path);

    public IEnumerable<Node> FindAll(string path)
    {
        App.Enter();
        IEnumerable<Node> found = [App.Scenes.Root];
        foreach (var step in path.Split('/'))
        {
            var indexed = IndexedName().Match(step);
            var name = indexed.Success ? indexed.Groups[1].Value : step;
            found = found.SelectMany(ActiveBelow).Distinct().Where(node => Matches(node, name));
            if (indexed.Success)
                found = found.Skip(int.Parse(indexed.Groups[2].Value)).Take(1);
        }
        return found;
    }

    /// <summary>A point of the screen at which a finger would land on the node; null when it is hidden, off screen or covered.</summary>
    public Vector2? Reach(Node node)
    {
        App.Enter();
        if (!node.IsActive)
            return null;
        var area = node.ScreenBounds;
        foreach (var spot in new Vector2[] { new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f) })
        {
            var point = area.Min + area.Size * spot;
            if (App.Scenes.PointerTargetAt(point) is { } hit && (hit.IsWithin(node) || hit == PointerOwner(node)))
                return point;
        }
        return null;
    }

    public bool CanTap(string path) => FindAll(path).Any(node => Reach(node) != null);

    static Node? PointerOwner(Node? node) => node == null || node.TakesPointer ? node : PointerOwner(node.Parent);

    static bool Matches(Node node, string name) =>
        name.StartsWith(TextPrefix) ? node is Label label && label.Text == name[TextPrefix.Length..] : node.Name == name;

    static List<Node> ActiveBelow(Node top)
    {
        var nodes = new List<Node>();
        Collect(top);
        return nodes;

        void Collect(Node parent)
        {
            foreach (var child in parent.Children.Where(child => child.IsActive))
            {
                nodes.Add(child);
                Collect(child);
            }
        }
    }

    DriverException NotFound(string path) => new($"There is no {path}. Buttons: {string.Join(", ", All<Button>())}");

    [GeneratedRegex(@"^(.*)\[(\d+)\]$")]
    private static partial Regex IndexedName();
}
