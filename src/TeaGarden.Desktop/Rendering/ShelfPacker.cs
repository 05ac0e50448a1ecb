namespace TeaGarden.Desktop;

/// <summary>Hands out rectangles of a square page, side by side on shelves of like height, and takes them back for reuse.</summary>
public sealed class ShelfPacker(int side)
{
    const int HeightStep = 16;

    readonly List<Shelf> shelves = [];

    public bool IsEmpty => shelves.Count == 0;

    /// <summary>The pixels of all the rectangles handed out and not yet taken back.</summary>
    public long UsedPixels { get; private set; }

    /// <summary>A free rectangle of that size; null when the page has no room for it.</summary>
    public PixelRect? Take(int width, int height)
    {
        var shelfHeight = ShelfHeight(height);
        foreach (var shelf in shelves)
        {
            if (Suits(shelf, shelfHeight) && FreeX(shelf, width) is (var index, var x))
                return Put(shelf, index, x, width, height);
        }
        if (width > side || NewShelfPlace(shelfHeight) is not (var at, var y))
            return null;
        var added = new Shelf(y, shelfHeight, []);
        shelves.Insert(at, added);
        return Put(added, 0, 0, width, height);
    }

    /// <summary>Whether <see cref="Take"/> would find room for a rectangle of that size, which it leaves free.</summary>
    /// <remarks>Asked in calm frames, so it loops rather than searches with a lambda, which would allocate.</remarks>
    public bool HasRoom(int width, int height)
    {
        var shelfHeight = ShelfHeight(height);
        foreach (var shelf in shelves)
        {
            if (Suits(shelf, shelfHeight) && FreeX(shelf, width) != null)
                return true;
        }
        return width <= side && NewShelfPlace(shelfHeight) != null;
    }

    /// <summary>The rectangles handed out and not yet taken back.</summary>
    public IEnumerable<PixelRect> Slots => shelves.SelectMany(shelf => shelf.Slots);

    /// <summary>A packer with the same rectangles taken, to try on.</summary>
    public ShelfPacker Copy()
    {
        var copy = new ShelfPacker(side) { UsedPixels = UsedPixels };
        copy.shelves.AddRange(shelves.Select(shelf => shelf with { Slots = [.. shelf.Slots] }));
        return copy;
    }

    public void Release(PixelRect slot)
    {
        var shelf = shelves.First(shelf => shelf.Y == slot.Y);
        shelf.Slots.Remove(slot);
        UsedPixels -= (long)slot.Width * slot.Height;
        if (shelf.Slots.Count == 0)
            shelves.Remove(shelf);
    }

    static int ShelfHeight(int height) => (height + HeightStep - 1) / HeightStep * HeightStep;

    static bool Suits(Shelf shelf, int shelfHeight) => shelf.Height >= shelfHeight && shelf.Height <= shelfHeight * 3 / 2;

    // The first gap between shelves, or below the last, that a new shelf of that height fits in: where in the list it goes, and
    // its top row.
    (int Index, int Y)? NewShelfPlace(int height)
    {
        var (index, y) = (0, 0);
        for (; index < shelves.Count && shelves[index].Y - y < height; index++)
            y = shelves[index].Y + shelves[index].Height;
        return y + height <= side ? (index, y) : null;
    }

    // The first gap on the shelf that is that wide: where in the shelf's slots it goes, and its left column.
    (int Index, int X)? FreeX(Shelf shelf, int width)
    {
        var slots = shelf.Slots;
        var (index, x) = (0, 0);
        for (; index < slots.Count && slots[index].X - x < width; index++)
            x = slots[index].X + slots[index].Width;
        return x + width <= side ? (index, x) : null;
    }

    PixelRect Put(Shelf shelf, int index, int x, int width, int height)
    {
        var slot = new PixelRect(x, shelf.Y, width, height);
        shelf.Slots.Insert(index, slot);
        UsedPixels += (long)width * height;
        return slot;
    }

    sealed record Shelf(int Y, int Height, List<PixelRect> Slots);
}
