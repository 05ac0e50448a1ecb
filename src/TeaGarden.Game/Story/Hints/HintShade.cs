namespace TeaGarden.Game;

/// <summary>Dusk over the whole screen but for a hole or two. It takes every touch outside its opening.</summary>
sealed class HintShade : Button
{
    // Two holes cut the screen into five by five.
    readonly Box[] tiles = [.. Enumerable.Range(0, 25).Select(_ => new Box(Theme.Dusk))];

    public HintShade(Action tapped) : base("shade", tapped)
    {
        Reacts = false;
        // A shade of no size draws nothing, yet relieves the sheets below of theirs.
        this.Fill().With(new Shade(Theme.Dusk)).Add(tiles);
    }

    /// <summary>The part of the screen that the pointer passes through.</summary>
    public Rect? Opening { get; set; }

    /// <summary>Where a point of the screen, y down, lies in a full-screen parent.</summary>
    public static Vector2 Local(Vector2 screen) => new(screen.X - Screen.Width / 2, Screen.Height / 2 - screen.Y);

    public static void Lay(Node node, Rect onScreen) => (node.Position, node.Size) = (Local(onScreen.Center), onScreen.Size);

    public override bool Covers(Vector2 point) => Opening is not { } open || !Rect.Around(Local(open.Center), open.Size).Contains(point);

    public void Cut(Rect[] holes)
    {
        var columns = Bands(Screen.Width, holes.SelectMany(hole => new[] { hole.X, hole.Max.X }));
        var rows = Bands(Screen.Height, holes.SelectMany(hole => new[] { hole.Y, hole.Max.Y }));
        var dark = columns.SelectMany(_ => rows, (column, row) => Rect.Between(new(column.From, row.From), new(column.To, row.To)))
            .Where(cell => !holes.Any(hole => hole.Contains(cell.Center)))
            .ToList();
        foreach (var (index, tile) in tiles.Index())
        {
            tile.Active = index < dark.Count;
            if (tile.Active)
                Lay(tile, dark[index]);
        }
    }

    static List<(float From, float To)> Bands(float length, IEnumerable<float> cuts)
    {
        List<float> edges = [0, .. cuts.Select(cut => Math.Clamp(MathF.Round(cut), 0, length)).Order(), length];
        return [.. edges.Zip(edges.Skip(1))];
    }
}
