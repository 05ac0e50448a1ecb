/*
 * Begin deals the shelves, and a drag then goes through OnBeginDrag, OnDrag and OnEndDrag. The
 * shelf bottle is hidden while dragProduct follows the pointer wearing its looks, and
 * draggingProduct remembers which one it was. Dropped in the basket, the copy is compared with the
 * wanted bottle; dropped elsewhere, the shelf bottle comes back. LetGo closes each drag.
 */
namespace TeaGarden.Game;

/// <summary>Drag the bottle that is drawn on the note from the shelves into the basket.</summary>
public sealed partial class ChocoMinigame : ToppingMinigame, IDragTarget
{
    ChocoProduct? draggingProduct;

    protected override Wait closeDelay => Wait.Seconds(CloseSeconds);

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A second drag during the first would overwrite draggingProduct, and the first bottle
        // would stay hidden.
        if (IsWon || draggingProduct != null)
            return;
        // A quick hand has left the bottle by the time that its press counts as a drag.
        draggingProduct = products.FirstOrDefault(product => product.Active && product.ScreenBounds.Contains(pointer.PressedAt));
        if (draggingProduct == null)
            return;
        draggingProduct.Hide();
        dragProduct.Imitate(draggingProduct);
        dragProduct.Show();
        dragProduct.PopIn();
        SoundManager.instance.PlaySE("nmb_up");
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A drag that began beside the bottles or after the win still gets here, with nothing
        // held.
        if (draggingProduct != null)
            dragProduct.WorldPosition = pointer.World;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (draggingProduct == null)
            return;
        // The pointer decides, not the outline of the held bottle. A wrong bottle dropped here is
        // not shown again, so it is missing from its shelf until the next Begin.
        if (basket.ScreenBounds.Contains(pointer.Screen))
        {
            CheckProductMatch();
        }
        else
        {
            draggingProduct.Show();
            draggingProduct.PopIn();
        }
        LetGo();
    }

    public void CheckProductMatch()
    {
        // Body and label must both match; one right half is still a miss.
        if (dragProduct.LooksLike(wanted))
        {
            basket.Punch();
            Win();
            return;
        }
        failParticle.Restart();
        basket.Shake();
        wanted.Punch();
        SoundManager.instance.PlaySE("nmb_no");
    }

    protected override void Begin()
    {
        // Clears a bottle still held from an earlier round, which would otherwise block the first
        // drag.
        LetGo();
        failParticle.Hide();
        foreach (var product in products)
        {
            product.Initialize(App.Random.Pick(randomBody), App.Random.Pick(randomLabel));
            product.Show();
        }
        // Random picks may hold no match, so one bottle is made into the wanted one. It has to
        // come after the loop, which would overwrite it.
        App.Random.Pick(products).Imitate(wanted);
    }

    protected override int UpgradeStat(CafeManagingStats stats) => stats.CalculateChocoLevelStats();

    void LetGo()
    {
        draggingProduct = null;
        dragProduct.Hide();
    }
}
