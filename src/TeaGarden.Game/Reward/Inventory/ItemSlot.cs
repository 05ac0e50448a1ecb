/*
 * Draws one stack with its picture, name and count, and remembers which item or teabag it stands
 * for. The AddItem overloads record the stack and pass its looks to Present, which also shows the
 * cell. RemoveItem clears and hides it, so that the grid can keep the cell for a later, longer
 * list.
 */
namespace TeaGarden.Game;

/// <summary>One cell of the inventory or of a choice bag: a stack of teabags or of an item.</summary>
public sealed class ItemSlot : Button
{
    /// <summary>
    /// ItemGrid divides its height by this to count the rows of pockets: 1110 / 252 gives 4 full
    /// rows, 900 / 252 gives 3.
    /// </summary>
    public static readonly Vector2 CellSize = new(196, 252);

    readonly Image itemImage = new Image().Sized(128).At(Engine.Anchor.Top, 0, -18);
    readonly Label itemName = Kit.Label(Theme.SmallText).Sized(182, 80).At(Engine.Anchor.Bottom, 0, 10);
    readonly Label itemCount = Kit.Label(Theme.SmallText).Colored(Theme.Cream);
    readonly Node selectedImg = Kit.Panel(Theme.Sun).Fill().Named("selected").Hidden();

    public ItemSlot() : base("") => this.Sized(CellSize.X, CellSize.Y).Add(
        Kit.Card().Fill(),
        selectedImg.With(Kit.Icon("check", 52).At(Engine.Anchor.TopLeft, 4, -4)),
        Kit.Disc(Theme.Cream, 140).At(Engine.Anchor.Top, 0, -14),
        itemImage,
        new Row(0, itemCount).Padded(14, 0).Backed(new Box(Theme.Ink, float.MaxValue)).At(Engine.Anchor.TopRight, -12, -118),
        itemName);

    /// <summary>
    /// Setting this clears teabag and the reverse, so a reader can tell the kind by which one is
    /// not null.
    /// </summary>
    public Item? item { get; private set; }

    public Teabag? teabag { get; private set; }

    public void AddItem(Teabag stack) => AddItem(stack, stack.count);

    public void AddItem(Item stack) => AddItem(stack, stack.count);

    /// <summary>
    /// Takes the count apart from the stack, so that a choice bag can show how many it would give
    /// and not how many are owned.
    /// </summary>
    public void AddItem(Teabag kind, int count)
    {
        (item, teabag) = (null, kind);
        Present(kind.id, kind.sprite, kind.nameI18n, count);
    }

    public void AddItem(Item kind, int count)
    {
        (item, teabag) = (kind, null);
        Present(kind.id, kind.sprite, kind.nameI18n, count);
    }

    public void RemoveItem()
    {
        (item, teabag, itemImage.Sprite) = (null, null, null);
        itemName.Text = itemCount.Text = "";
        Hide();
    }

    public void SelectActive(bool selected)
    {
        selectedImg.Active = selected;
        // Only a new selection bounces; Stock and Select also call this with false to clear the
        // mark.
        if (selected)
            itemImage.Punch();
    }

    void Present(string id, Sprite? sprite, string name, int count)
    {
        (Name, itemImage.Sprite, itemName.Text, itemCount.Text) = (id, sprite, name, NumberUtils.FormatNumberWithCommas(count));
        Show();
    }
}
