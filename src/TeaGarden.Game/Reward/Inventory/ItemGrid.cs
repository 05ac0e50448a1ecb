namespace TeaGarden.Game;

/// <summary>A scrolling grid of item cells, with as many cells as it takes.</summary>
public sealed class ItemGrid : Node
{
    const int Columns = 4;
    const float Gap = 8;

    readonly List<ItemSlot> cells = [];
    readonly Action<int> onTap;
    readonly ScrollView view;
    readonly Grid grid;
    readonly Grid pockets = new(Columns, Gap);

    public ItemGrid(float height, Action<int> onTap) : base("items")
    {
        this.onTap = onTap;
        var rows = (int)(height / ItemSlot.CellSize.Y);
        pockets.Padded(0, 8).At(Engine.Anchor.Top).With(Enumerable.Range(0, rows * Columns).Select(_ => Kit.Image("reward/pocket")));
        this.FillWidth().Tall(height).Add(pockets, view = Kit.ScrollGrid(out grid, Columns, height, Gap));
    }

    public ItemSlot this[int index] => cells[index];

    /// <summary>Puts each entry in a cell, and empties the cells left over. None stays selected.</summary>
    public void Stock<T>(IReadOnlyList<T> entries, Action<ItemSlot, T> put)
    {
        // The empty pockets lie still behind the cells, so they show only while there is nothing to scroll.
        pockets.Active = entries.Count <= pockets.Children.Count;
        view.Interactable = !pockets.Active;
        while (cells.Count < entries.Count)
            AddCell(cells.Count);
        foreach (var (index, cell) in cells.Index())
        {
            cell.SelectActive(false);
            if (index < entries.Count)
                put(cell, entries[index]);
            else
                cell.RemoveItem();
        }
    }

    public void Select(int chosen)
    {
        foreach (var (index, cell) in cells.Index())
            cell.SelectActive(index == chosen);
    }

    public void ScrollToTop() => view.Offset = 0;

    void AddCell(int index)
    {
        cells.Add(grid.Add(new ItemSlot()));
        cells[index].Clicked.AddListener(this, () => onTap(index));
    }
}
