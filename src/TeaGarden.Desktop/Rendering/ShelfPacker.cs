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
        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= shelfHeight && shelf.Height <= shelfHeight * 3 / 2 && TakeFrom(shelf, width, height) is { } slot)
                return slot;
        }
        return width <= side && AddShelf(shelfHeight) is { } added ? TakeFrom(added, width, height) : null;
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

    Shelf? AddShelf(int height)
    {
        var (index, y) = (0, 0);
        for (; index < shelves.Count && shelves[index].Y - y < height; index++)
            y = shelves[index].Y + shelves[index].Height;
        if (y + height > side)
            return null;
        shelves.Insert(index, new Shelf(y, height, []));
        return shelves[index];
    }

    PixelRect? TakeFrom(Shelf shelf, int width, int height)
    {
        var slots = shelf.Slots;
        var (index, x) = (0, 0);
        for (; index < slots.Count && slots[index].X - x < width; index++)
            x = slots[index].X + slots[index].Width;
        if (x + width > side)
            return null;
        slots.Insert(index, new PixelRect(x, shelf.Y, width, height));
        UsedPixels += (long)width * height;
        return slots[index];
    }

    sealed record Shelf(int Y, int Height, List<PixelRect> Slots);
}
