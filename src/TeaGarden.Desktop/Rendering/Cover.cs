namespace TeaGarden.Desktop;

/// <summary>
/// What opaque quads hide of those drawn before them. Software rendering pays for every pixel blended, and a backdrop often lies
/// mostly under a counter or a panel. A frame is walked from its last quad to its first: each quad is cut down to the pieces that
/// nothing opaque after it covers, and then adds what it covers itself. Positions are in the target's pixels.
/// </summary>
public sealed class Cover
{
    // Smaller opaque areas hide too little to pay for the look-ups, and a smaller hidden piece is not worth more quads.
    const float MinCoverArea = 48 * 48;
    const float MinHiddenArea = 24 * 24;
    const int MaxCovers = 16;

    public const int MaxPieces = 12;

    readonly List<Rect> covers = [];

    // Around all the covers, so that the many quads that lie clear of them are passed at one look.
    Rect reach;

    public void Clear()
    {
        covers.Clear();
        reach = default;
    }

    /// <summary>Adds whole pixels that a quad drawn after all those still to be cut makes wholly opaque.</summary>
    public void Add(PixelRect opaque)
    {
        var area = opaque.ToRect();
        if (Area(area) < MinCoverArea || (covers.Count == MaxCovers && Area(covers[^1]) >= Area(area)))
            return;
        if (covers.Count == MaxCovers)
            covers.RemoveAt(covers.Count - 1);
        // The largest first, so that a quad's few pieces go round what hides the most of it.
        var at = 0;
        while (at < covers.Count && Area(covers[at]) >= Area(area))
            at++;
        covers.Insert(at, area);
        reach = covers.Count == 1 ? area : Rect.Between(Vector2.Min(reach.Min, area.Min), Vector2.Max(reach.Max, area.Max));
    }

    /// <summary>Whether the pixels of these bounds are all hidden.</summary>
    public bool Hides(Rect bounds)
    {
        if (!reach.Overlaps(bounds))
            return false;
        foreach (var cover in covers)
        {
            if (bounds.Intersect(cover) == bounds)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Cuts an upright quad into the pieces of it that are left to be seen, at most <see cref="MaxPieces"/>, and returns how many
    /// there are; none when it is wholly hidden.
    /// </summary>
    public int Uncovered(Rect quad, Span<Rect> pieces)
    {
        pieces[0] = quad;
        if (!reach.Overlaps(quad))
            return 1;
        Span<Rect> around = stackalloc Rect[4];
        var count = 1;
        foreach (var cover in covers)
        {
            for (var i = 0; i < count; i++)
            {
                var hidden = pieces[i].Intersect(cover);
                if (hidden.IsEmpty || (hidden.Width * hidden.Height < MinHiddenArea && hidden != pieces[i]))
                    continue;
                var left = Around(pieces[i], hidden, around);
                if (count - 1 + left > pieces.Length)
                    return count;
                // The last piece takes the place of the hidden one, and what is left of that goes at the end.
                pieces[i--] = pieces[--count];
                around[..left].CopyTo(pieces[count..]);
                count += left;
            }
        }
        return count;
    }

    static float Area(Rect rect) => rect.Width * rect.Height;

    // The parts of a piece around a hidden rectangle inside it: a band above, a band below and the two sides between them.
    static int Around(Rect piece, Rect hidden, Span<Rect> parts)
    {
        parts[0] = Rect.Between(piece.Min, new(piece.Max.X, hidden.Y));
        parts[1] = Rect.Between(new(piece.X, hidden.Max.Y), piece.Max);
        parts[2] = Rect.Between(new(piece.X, hidden.Y), new(hidden.X, hidden.Max.Y));
        parts[3] = Rect.Between(new(hidden.Max.X, hidden.Y), new(piece.Max.X, hidden.Max.Y));
        var count = 0;
        foreach (var part in parts)
        {
            if (!part.IsEmpty)
                parts[count++] = part;
        }
        return count;
    }
}
