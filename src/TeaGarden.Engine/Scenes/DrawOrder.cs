namespace TeaGarden.Engine;

/// <summary>The active nodes from back to front, each with its place on the screen, for drawing and for many pointer searches at
/// once; a single search walks the tree instead.</summary>
sealed class DrawOrder
{
    readonly List<Entry> entries = [];
    readonly List<long> keys = [];

    public void Rebuild(Node root, Matrix3x2 worldToScreen)
    {
        entries.Clear();
        keys.Clear();
        Visit(root, new Entry(root, worldToScreen, Color.White, Screen.Bounds, default, IgnoresPointer: false));
        // Most nodes keep the tree's order, so the keys are often in order already.
        if (!IsSorted(keys))
            keys.Sort();
    }

    public void Paint(Painter painter)
    {
        var cover = FrontCover(keys.Count);
        if (cover > 0 && entries[(int)keys[cover]].Node.ReadiesWhatItHides)
        {
            painter.IsBehindCover = true;
            Paint(painter, FrontCover(cover), cover);
            painter.IsBehindCover = false;
        }
        Paint(painter, cover, keys.Count);
    }

    // The front-most node before the end that hides the screen, behind which nothing shows; the first when none does.
    int FrontCover(int end)
    {
        var first = end - 1;
        while (first > 0 && !entries[(int)keys[first]].HidesScreen)
            first--;
        return first;
    }

    void Paint(Painter painter, int first, int end)
    {
        for (var i = first; i < end; i++)
        {
            var entry = entries[(int)keys[i]];
            if (entry.Tint.A <= 0 || entry.Clip.IsEmpty)
                continue;
            painter.Begin(entry.PixelsToScreen, entry.Tint, entry.Clip);
            Log.Guard((entry.Node, painter), static call => call.Node.Paint(call.painter));
        }
    }

    /// <summary>The front-most node that takes the pointer at a point of the screen.</summary>
    public Node? PointerTargetAt(Vector2 screen)
    {
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            var entry = entries[(int)keys[i]];
            if (!entry.Node.TakesPointer || entry.IgnoresPointer || !entry.Clip.Contains(screen))
                continue;
            if (Matrix3x2.Invert(entry.PixelsToScreen, out var inverse) && entry.Node.Covers(Vector2.Transform(screen, inverse)))
                return entry.Node;
        }
        return null;
    }

    /// <summary>
    /// The front-most hit area of a layer at a point of the screen, or with no layer the front-most node there that takes the
    /// pointer, found in one walk of the tree without building the order. The cafe asks this several times a move of a cup.
    /// The pointer's search wants the whole tree arranged beforehand; a layer's search arranges only what it passes through.
    /// </summary>
    public static Node? FrontAt(Node root, Matrix3x2 worldToScreen, Vector2 screen, string? layer)
    {
        var search = new FrontSearch(screen, layer);
        search.Visit(root, worldToScreen, default, Screen.Bounds, ignoresPointer: false, arranged: layer == null);
        return search.Front;
    }

    /// <summary>Whether the drawing order puts a node in front of another; a node that is not drawn is behind everything.</summary>
    public static bool IsInFront(Node root, Node node, Node other)
    {
        var (sequence, nodeKey, otherKey) = (0, long.MinValue, long.MinValue);
        Number(root, default);
        return nodeKey > otherKey;

        void Number(Node at, Sorting parentSorting)
        {
            var sorting = at.Sorting ?? parentSorting;
            var key = sorting.Key(sequence++);
            if (at == node)
                nodeKey = key;
            else if (at == other)
                otherKey = key;
            foreach (var child in at.ChildList)
            {
                if (child.IsActive)
                    Number(child, sorting);
            }
        }
    }

    static bool IsSorted(List<long> values)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (values[i - 1] > values[i])
                return false;
        }
        return true;
    }

    void Visit(Node node, in Entry parent)
    {
        var entry = new Entry(
            node,
            node.LocalMatrix * parent.ToScreen,
            parent.Tint * node.Tint.WithAlpha(node.Tint.A * Math.Clamp(node.Alpha, 0, 1)),
            parent.Clip,
            node.Sorting ?? parent.Sorting,
            parent.IgnoresPointer || node.IgnoresPointer);
        keys.Add(entry.Sorting.Key(entries.Count));
        entries.Add(entry);
        if (node.Clips)
            entry = entry with { Clip = entry.Clip.Intersect(node.Bounds.Transform(entry.PixelsToScreen)) };
        foreach (var child in node.ChildList)
        {
            if (child.IsActive)
                Visit(child, entry);
        }
    }

    // The node in front is the accepted one under the point with the highest key, which the sorted order would meet first.
    sealed class FrontSearch(Vector2 screen, string? layer)
    {
        int sequence;
        long frontKey = long.MinValue;

        public Node? Front { get; private set; }

        public void Visit(Node node, Matrix3x2 parentToScreen, Sorting parentSorting, Rect clip, bool ignoresPointer, bool arranged)
        {
            // A layer's search meets only the layouts on its way, and brings each outermost one up to date before reading it.
            if (!arranged && node.PlacesChildren)
            {
                node.ArrangeTree();
                arranged = true;
            }
            var toScreen = node.LocalMatrix * parentToScreen;
            var sorting = node.Sorting ?? parentSorting;
            var key = sorting.Key(sequence++);
            ignoresPointer |= node.IgnoresPointer;
            if (key > frontKey && Accepts(node, clip, ignoresPointer) && Covers(node, PixelsToScreen(node, toScreen)))
                (Front, frontKey) = (node, key);
            if (node.Clips && layer == null)
                clip = clip.Intersect(node.Bounds.Transform(PixelsToScreen(node, toScreen)));
            foreach (var child in node.ChildList)
            {
                // Skipping a subtree leaves the later nodes' keys in the same order, which is all the search compares.
                if (child.IsActive && (layer == null ? child.Within.PointerTargets : child.Within.HitAreas) > 0)
                    Visit(child, toScreen, sorting, clip, ignoresPointer, arranged);
            }
        }

        bool Accepts(Node node, Rect clip, bool ignoresPointer) => layer == null
            ? node.TakesPointer && !ignoresPointer && clip.Contains(screen)
            : node is HitArea area && area.Layer == layer;

        static Matrix3x2 PixelsToScreen(Node node, Matrix3x2 toScreen) => Matrix3x2.CreateScale(node.Unit) * toScreen;

        bool Covers(Node node, Matrix3x2 pixelsToScreen) =>
            Matrix3x2.Invert(pixelsToScreen, out var inverse) && node.Covers(Vector2.Transform(screen, inverse));
    }

    readonly record struct Entry(Node Node, Matrix3x2 ToScreen, Color Tint, Rect Clip, Sorting Sorting, bool IgnoresPointer)
    {
        public Matrix3x2 PixelsToScreen => Matrix3x2.CreateScale(Node.Unit) * ToScreen;

        public bool HidesScreen => Node.IsOpaque && Tint.A >= 1 && Clip == Screen.Bounds
            && Node.Bounds.Transform(PixelsToScreen).Inflate(0.5f) is var covered
            && covered.Contains(Vector2.Zero) && covered.Contains(Screen.Size);
    }
}
