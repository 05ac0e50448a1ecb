/*
 * Shows one food and turns a drag into a feeding. While the drag lasts, the shelf draws the snack
 * under the pointer; at its end FeedManager.LetGo decides whether the creature eats, and the slot
 * then reads its stock anew. The shelf reuses its slots, so item is null while a slot is empty and
 * hidden.
 */
namespace TeaGarden.Game;

/// <summary>One kind of food on the shelf: a tap describes it, and a drag upwards takes a piece.</summary>
public sealed class FoodSlot : Button, IDragTarget
{
    /// <summary>A drag flatter than this scrolls the shelf.</summary>
    const float LeastSlope = 0.35f;

    readonly FeedManager shelf;
    readonly Image itemImage = new Image().Sized(140).At(0, 40);
    readonly Label itemName = Kit.Label(Theme.SmallText).Sized(196, 72).At(Engine.Anchor.Bottom);
    readonly Label itemCount = Kit.Label(Theme.SmallText).OneLine();
    Item? item;

    public FoodSlot(FeedManager shelf) : base("food")
    {
        this.shelf = shelf;
        Clicked.AddListener(ViewDetail);
        this.Sized(204, 244).Add(
            Kit.Image("care/plate").Sized(190, 64).At(0, -16),
            itemImage,
            itemName,
            Kit.Pill(Theme.Cream).Sized(68, 50).At(62, -18).With(itemCount.Fill(8, 2, 8, 2)));
    }

    public void AddItem(Item food)
    {
        (item, Name, itemImage.Sprite, itemName.Text) = (food, food.id, food.sprite, food.nameI18n);
        itemCount.Text = NumberUtils.FormatNumberWithCommas(food.count);
        Show();
    }

    public void RemoveItem()
    {
        item = null;
        Hide();
    }

    public void ViewDetail()
    {
        if (item == null)
            return;
        SoundManager.instance.PlaySE("click_normal");
        AlarmManager.instance.ViewDetail(AlarmItemDetail.OfFood(item));
    }

    /// <summary>
    /// Up is negative Y. A direction of (10, -4) is taken, as 4 exceeds 3.5, while (10, -3) is left
    /// to the shelf.
    /// </summary>
    public bool AcceptsDrag(Vector2 direction) => -direction.Y > LeastSlope * Math.Abs(direction.X);

    public void OnBeginDrag(PointerEvent pointer)
    {
        itemImage.Alpha = 0.35f;
        SoundManager.instance.PlaySE("pop");
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (item != null)
            shelf.Hold(item, pointer.World);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // Comes before the null check, so that a slot emptied during the drag is not still dimmed
        // when it is used again.
        itemImage.Faded(1).PopIn();
        if (item == null)
            return;
        shelf.LetGo(item, pointer.World);
        // LetGo may have used up a piece, so the count is looked up again. A refused snack simply
        // shows its old count.
        if (PlayerData.instance.FindFood(item.id) is { } left)
            AddItem(left);
        else
            RemoveItem();
    }
}
