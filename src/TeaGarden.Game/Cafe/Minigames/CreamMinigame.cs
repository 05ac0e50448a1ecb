/*
 * Scores a round in which the player catches creams in a basket moved by dragging. Begin sets the
 * count to zero and shows the dollops, whose own routines then make them fall. Catch turns a body
 * it is given into a point won or lost, and the third point leads through Clear to Win in the base
 * class.
 */
namespace TeaGarden.Game;

/// <summary>Slide the bowl to catch three fresh creams; a sour one spoils one of those caught.</summary>
public sealed partial class CreamMinigame : ToppingMinigame, IDragTarget
{
    const int CreamsToCatch = 3;

    public int minigameCreamCount { get; private set; }

    protected override Wait closeDelay => Wait.Seconds(CloseSeconds);

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => basket.X = Math.Clamp(stage.ToLocal(pointer.World).X, basketPosMin, basketPosMax);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void Clear()
    {
        foreach (var rain in rains)
            rain.Hide();
        Win();
    }

    protected override void Begin()
    {
        goodEffect.Hide();
        badEffect.Hide();
        SetCount(0);
        foreach (var rain in rains)
            rain.Show();
    }

    protected override int UpgradeStat(CafeManagingStats stats) => stats.CalculateCreamLevelStats();

    void Catch(RigidBody other)
    {
        // Vanish makes IsFalling false at once, so a dollop reported twice counts only once.
        if (other.Closest<CreamMinigameRain>() is not { IsFalling: true } cream)
            return;
        var isBad = cream.CheckBadCream();
        cream.Vanish();
        // The count stops at zero: 0 with a sour cream stays 0, while 2 falls to 1.
        SetCount(Math.Max(0, minigameCreamCount + (isBad ? -1 : 1)));
        SoundManager.instance.PlaySE(isBad ? "nmb_no" : "pop");
        ShowCatch(isBad);
        if (minigameCreamCount >= CreamsToCatch)
            Clear();
    }

    void SetCount(int count)
    {
        minigameCreamCount = count;
        minigameCreamCountText.Text = $"{count}/{CreamsToCatch}";
        for (var i = 0; i < heap.Length; i++)
            heap[i].Active = i < count;
    }
}
