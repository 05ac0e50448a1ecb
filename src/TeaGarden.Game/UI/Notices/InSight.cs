namespace TeaGarden.Game;

/// <summary>
/// What the player could read or touch on the screen now: words, gauges and controls that nothing in front of them hides. Passing
/// notices and the hints' hand find their place clear of it.
/// </summary>
public static class InSight
{
    // Larger ones catch taps anywhere, to close a sheet or to turn the garden, and are no control that a notice could hide.
    const float LargestControlArea = Screen.Width * Screen.Height / 4;

    const float Invisible = 0.05f;

    /// <summary>Everything in sight, but for what lies within the given nodes.</summary>
    public static List<Sighting> Things(params ReadOnlySpan<Node?> besides)
    {
        var (found, skipped) = (new List<Sighting>(), besides.ToArray().OfType<Node>().ToArray());
        Visit(App.Current.Scenes.Root, Screen.Bounds, 1);
        // What is left out does not hide the rest either.
        var ignored = skipped.Select(node => node.IgnoresPointer).ToArray();
        Array.ForEach(skipped, node => node.IgnoresPointer = true);
        var fronts = App.Current.Scenes.PointerTargetsAt(found.Select(thing => thing.Area.Center));
        foreach (var (node, wasIgnored) in skipped.Zip(ignored))
            node.IgnoresPointer = wasIgnored;
        return [.. found.Where((thing, index) => !IsHidden(thing.Node, fronts[index]))];

        void Visit(Node node, Rect clip, float alpha)
        {
            alpha *= node.Alpha * node.Tint.A;
            if (alpha < Invisible || Array.IndexOf(skipped, node) >= 0)
                return;
            if (Seen(node, clip) is { } sighting)
                found.Add(sighting);
            if (node.Clips)
                clip = clip.Intersect(node.ScreenBounds);
            foreach (var child in node.Children)
            {
                if (child.IsActive)
                    Visit(child, clip, alpha);
            }
        }
    }

    static Sighting? Seen(Node node, Rect clip)
    {
        var (area, isWords, hasFace) = node switch
        {
            Label { Text.Length: > 0 } label => (label.TextScreenBounds, true, true),
            Slider => (node.ScreenBounds, false, true),
            // The garden's decorations and creatures are its scenery, which wanders or fills the lawn; what is being placed is not.
            ObjectManager or NMBController => (default(Rect), false, false),
            IPressTarget or IDragTarget when node.TakesPointer && !node.IgnoresPointer =>
                (node.ScreenBounds, false, node is Button { Reacts: true }),
            _ => (default(Rect), false, false),
        };
        area = area.Intersect(clip);
        return area.IsEmpty || (!isWords && area.Width * area.Height >= LargestControlArea) ? null : new(node, area, isWords, hasFace);
    }

    /// <summary>Whether what takes the pointer at a thing's middle lies in front of it, as a sheet's dimming does.</summary>
    static bool IsHidden(Node node, Node? front) =>
        front != null && !front.IsWithin(node) && !node.IsWithin(front) && Depth(SortingOf(front)).CompareTo(Depth(SortingOf(node))) > 0;

    static (int Layer, int Order) Depth(Sorting sorting) => (sorting.Layer, sorting.Order);

    static Sorting SortingOf(Node node) => node.Sorting ?? (node.Parent == null ? default : SortingOf(node.Parent));
}
