/*
 * Measure finds the shared cell size and Place reuses it, so Layout.Arrange has to call them in
 * that order.
 */
namespace TeaGarden.Engine;

/// <summary>Children in rows of equal cells, each cell as large as the largest child.</summary>
public class Grid(int columns, float gap) : Layout
{
    Vector2 cell;

    private protected override Vector2 Measure()
    {
        cell = Vector2.Zero;
        foreach (var item in Items)
            cell = Vector2.Max(cell, item.Size);
        var rows = (Items.Count + columns - 1) / columns;
        // With no items there are 0 rows and the height would come to -gap, hence the floor at
        // zero.
        return Vector2.Max(Vector2.Zero, (cell + new Vector2(gap)) * new Vector2(columns, rows) - new Vector2(gap));
    }

    private protected override void Place(Vector2 needed, Vector2 room)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            var fromTopLeft = (cell + new Vector2(gap)) * new Vector2(i % columns, i / columns) + cell / 2;
            // Moves the origin from the top left to the centre and flips y, which points up in
            // slots.
            Items[i].Slot = (fromTopLeft - needed / 2) * new Vector2(1, -1);
        }
    }
}
