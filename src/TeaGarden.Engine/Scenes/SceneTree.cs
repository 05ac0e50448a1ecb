namespace TeaGarden.Engine;

/// <summary>The running tree: one scene at a time, beside the nodes that survive a change of scene.</summary>
public sealed class SceneTree
{
    readonly Dictionary<string, Func<Node>> builders = [];
    readonly Queue<Node> destroyed = new();
    readonly DrawOrder order = new();
    readonly Camera camera;
    readonly FrameTime time;
    string? nextScene;
    string? sceneToBuild;
    (string Name, Node Scene)? built;

    internal SceneTree(Camera camera, FrameTime time)
    {
        (this.camera, this.time) = (camera, time);
        Survivors = Root.Add(new Node());
    }

    public Node Root { get; } = Node.CreateRoot();

    /// <summary>The parent of whatever lives across scene loads.</summary>
    public Node Survivors { get; }

    public Node? Current { get; private set; }

    /// <summary>Raised with a scene's name once its components have been created.</summary>
    public Signal<string> Loaded { get; } = new();

    /// <summary>
    /// Raised with a scene's name just before it is built, and again just before it is put in place and its components are
    /// created: each makes a frame's worth of objects that live on.
    /// </summary>
    public Signal<string> Arriving { get; } = new();

    public void Register(string name, Func<Node> build) => builders[name] = build;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void Load(string name) => nextScene = Known(name);

    /// <summary>
    /// Builds a scene at the end of this frame for a later <see cref="Load"/>, which then has only to put it in place. Building and
    /// creating the components of a large scene are each about as much as one frame can hold.
    /// </summary>
    public void Prepare(string name) => sceneToBuild = Known(name);

    /// <summary>The front-most node that takes the pointer at a point of the screen.</summary>
    public Node? PointerTargetAt(Vector2 screen)
    {
        Root.ArrangeTree();
        return DrawOrder.FrontAt(Root, camera.WorldToScreen, screen, layer: null);
    }

    /// <summary>The same for many points, at the cost of one.</summary>
    public List<Node?> PointerTargetsAt(IEnumerable<Vector2> points)
    {
        var sorted = Sorted();
        return [.. points.Select(sorted.PointerTargetAt)];
    }

    /// <summary>The front-most hit area of a layer at a world point, whatever else covers it.</summary>
    public HitArea? HitTest(Vector2 world, string layer) =>
        // Only the layouts on the way to a hit area are brought up to date, as the search comes to them.
        DrawOrder.FrontAt(Root, camera.WorldToScreen, camera.ToScreen(world), layer) as HitArea;

    internal bool IsInFront(Node node, Node other) => DrawOrder.IsInFront(Root, node, other);

    internal void Paint(Painter painter) => Sorted().Paint(painter);

    internal void Bury(Node node) => destroyed.Enqueue(node);

    internal void EndFrame()
    {
        if (nextScene is { } name)
        {
            nextScene = null;
            Log.Guard(name, Replace);
        }
        else if (sceneToBuild is { } prepared)
        {
            sceneToBuild = null;
            Log.Guard(prepared, name =>
            {
                Arriving.Invoke(name);
                built = Build(name);
            });
        }
        RemoveDestroyed();
    }

    internal void Clear()
    {
        built = null;
        Current?.Destroy();
        Survivors.Destroy();
        RemoveDestroyed();
    }

    DrawOrder Sorted()
    {
        Root.ArrangeTree();
        order.Rebuild(Root, camera.WorldToScreen);
        return order;
    }

    void Replace(string name)
    {
        Arriving.Invoke(name);
        Current?.Destroy();
        RemoveDestroyed();
        camera.Reset();
        // Whoever stopped the time went with the old scene.
        time.Scale = 1;
        Current = built is { } ahead && ahead.Name == name ? ahead.Scene : Build(name).Scene;
        built = null;
        Root.Insert(0, Current);
        Log.Info($"The scene {name} is loaded.");
        Loaded.Invoke(name);
    }

    string Known(string name) =>
        builders.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene named {name}.", nameof(name));

    (string Name, Node Scene) Build(string name) => (name, builders[name]().Named(name));

    void RemoveDestroyed()
    {
        while (destroyed.TryDequeue(out var node))
        {
            foreach (var component in node.SelfAndDescendants().OfType<Component>().ToList())
                Log.Guard(component, static it => it.RaiseDestroy());
            node.Detach();
        }
    }
}
