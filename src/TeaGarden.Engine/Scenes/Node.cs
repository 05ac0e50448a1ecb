using System.Runtime.CompilerServices;

namespace TeaGarden.Engine;

/// <summary>One thing in the scene tree. By itself it only groups and places its children.</summary>
public partial class Node(string name = "", bool active = true)
{
    readonly List<Node> children = [];
    bool active = active;
    bool isRoot;

    public App App { get; } = App.Current;

    /// <summary>What tests and tools find the node by; the game itself holds references.</summary>
    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; see <see cref="IsActive"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Refresh();
        }
    }

    /// <summary>Whether the node is in the running tree with its own and all its ancestors' switches on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on.</summary>
    public bool IsDestroyed { get; private set; }

    internal List<Node> ChildList => children;

    /// <summary>How many hit areas and pointer targets this node and those below it hold, so that a search passes the rest by.</summary>
    internal Findables Within { get; private set; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Hides and shows the node, so that everything in it starts afresh.</summary>
    public void Restart()
    {
        Hide();
        Show();
    }

    /// <summary>Puts a node in front of this one's other children, taking it from its earlier parent.</summary>
    [OverloadResolutionPriority(1)]
    public T Add<T>(T child) where T : Node
    {
        Insert(children.Count, child);
        return child;
    }

    public void Add(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            Insert(children.Count, node);
    }

    public void Insert(int index, Node child)
    {
        child.Detach();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        CountWithin(child.Within);
        child.SetUnit(Unit);
        child.Refresh();
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Switches the node off now and takes it out of the tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        foreach (var node in SelfAndDescendants())
            node.IsDestroyed = true;
        Hide();
        App.Scenes.Bury(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>This node and all below it, parents first, active or not.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() =>
        string.Join('/', new[] { Parent?.ToString(), Name }.Where(piece => !string.IsNullOrEmpty(piece)));

    internal static Node CreateRoot() => new() { isRoot = true, IsActive = true };

    internal void Detach()
    {
        Parent?.CountWithin(-Within);
        Parent?.children.Remove(this);
        Parent = null;
    }

    private protected void CountWithin(Findables change)
    {
        for (var node = this; node != null && change != default; node = node.Parent)
            node.Within += change;
    }

    private protected virtual void SyncLife()
    {
    }

    // All switches are settled before any callback runs, so a parent's callback already finds its children active.
    void Refresh()
    {
        if (IsActive == ShouldBeActive())
            return;
        var changed = new List<Node>();
        Settle(changed);
        foreach (var node in changed)
            node.SyncLife();
    }

    bool ShouldBeActive() => active && !IsDestroyed && (isRoot || Parent?.IsActive == true);

    void Settle(List<Node> changed)
    {
        if (IsActive == ShouldBeActive())
            return;
        IsActive = !IsActive;
        changed.Add(this);
        foreach (var child in children)
            child.Settle(changed);
    }
}
