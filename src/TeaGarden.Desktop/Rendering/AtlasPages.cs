namespace TeaGarden.Desktop;

/// <summary>
/// Chooses the page of an atlas for each slot. The fullest page with room comes first, so that the emptiest drain. A page that
/// is mostly empty may be emptied on purpose: nothing new goes on it, and what lies there moves to the other pages, as long as
/// all of it fits there, so that the page can go.
/// </summary>
public sealed class AtlasPages<TPage>(int side) where TPage : class
{
    const int SparseShare = 3;

    // A page that has not emptied in this many tries, say because a picture on it could not be painted again, is given up on.
    const int MostTriesEmptying = 10;

    static readonly Comparison<(TPage Page, ShelfPacker Packer)> FullestFirst =
        static (a, b) => b.Packer.UsedPixels.CompareTo(a.Packer.UsedPixels);

    readonly List<(TPage Page, ShelfPacker Packer)> pages = [];
    int triesEmptying;

    public int Count => pages.Count;

    /// <summary>The page being emptied, if any.</summary>
    public TPage? Emptying { get; private set; }

    /// <summary>Whether most of the page is free, though it holds its whole texture while a single slot of it is taken.</summary>
    public bool IsSparse(TPage page) => IndexOf(page) is var index and >= 0 && IsSparse(pages[index].Packer);

    /// <summary>Whether the page is sparse, and the other pages would still have room for the headroom slot without it.</summary>
    /// <param name="headroom">A slot that must still fit on the other pages once this one has gone, if any.</param>
    public bool CanGo(TPage page, (int Width, int Height)? headroom = null) =>
        IsSparse(page) && (headroom is not { } room || HasRoom(room.Width, room.Height, without: page));

    public bool Contains(TPage page) => IndexOf(page) >= 0;

    public void Add(TPage page) => pages.Add((page, new ShelfPacker(side)));

    /// <summary>A free slot on a page that is not being emptied; null when none of them has room.</summary>
    public (TPage Page, PixelRect Slot)? Take(int width, int height)
    {
        pages.Sort(FullestFirst);
        foreach (var (page, packer) in pages)
        {
            if (page != Emptying && packer.Take(width, height) is { } slot)
                return (page, slot);
        }
        return null;
    }

    /// <summary>Whether a page that is not being emptied, nor the one left out, has room for a slot of that size.</summary>
    public bool HasRoom(int width, int height, TPage? without = null)
    {
        foreach (var (page, packer) in pages)
        {
            if (page != Emptying && page != without && packer.HasRoom(width, height))
                return true;
        }
        return false;
    }

    /// <summary>Gives a slot back, and tells whether that left its page empty, and so no longer among the pages.</summary>
    public bool Release(TPage page, PixelRect slot)
    {
        var index = IndexOf(page);
        var packer = pages[index].Packer;
        packer.Release(slot);
        if (!packer.IsEmpty)
            return false;
        pages.RemoveAt(index);
        if (page == Emptying)
            Emptying = null;
        return true;
    }

    /// <summary>
    /// Picks the emptiest sparse page whose slots all fit on the other pages, and keeps new slots off it; null while another is
    /// still being emptied, or when no page can be spared.
    /// </summary>
    public TPage? StartEmptying()
    {
        if (Emptying != null && ++triesEmptying <= MostTriesEmptying)
            return null;
        Emptying = null;
        // Most sweeps find no sparse page, and then need not sort or copy anything.
        if (!pages.Exists(entry => IsSparse(entry.Packer)))
            return null;
        foreach (var (page, packer) in pages.Where(entry => IsSparse(entry.Packer)).OrderBy(entry => entry.Packer.UsedPixels))
        {
            if (FitsElsewhere(page, packer))
            {
                (Emptying, triesEmptying) = (page, 0);
                return page;
            }
        }
        return null;
    }

    bool IsSparse(ShelfPacker packer) => packer.UsedPixels * SparseShare < (long)side * side;

    int IndexOf(TPage page)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Page == page)
                return i;
        }
        return -1;
    }

    // Tried on copies of the other pages, taken from in the order that new slots are.
    bool FitsElsewhere(TPage page, ShelfPacker packer)
    {
        var trial = new AtlasPages<TPage>(side);
        trial.pages.AddRange(pages.Where(entry => entry.Page != page).Select(entry => (entry.Page, entry.Packer.Copy())));
        return packer.Slots.OrderByDescending(slot => slot.Height).All(slot => trial.Take(slot.Width, slot.Height) != null);
    }
}
