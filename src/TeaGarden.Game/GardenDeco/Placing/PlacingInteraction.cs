/*
 * Adds itself to an object as a handle that follows the pointer, and tests several times a second
 * whether the object fits. Creating it lifts the object in the drawing order and switches it to
 * placing mode. RemovePlacingInteraction undoes both and the tint, and is needed only when the
 * object stays in the garden; otherwise the handle goes with it.
 */
namespace TeaGarden.Game;

/// <summary>Laid over an object while it is being placed: it lets it be dragged sideways, and tints it by whether it fits.</summary>
public sealed class PlacingInteraction : Component, IDragTarget
{
    const float TestSeconds = 0.1f;
    const int LiftOrder = 2;

    static readonly Color okayColor = Color.FromBytes(190, 255, 190);
    static readonly Color errorColor = Color.FromBytes(255, 190, 190);

    readonly ObjectManager target;
    /// <summary>
    /// Taken before OnCreate lifts the object, so that the old order can be restored.
    /// </summary>
    readonly Sorting? restingOrder;
    readonly BgMovementScrolling bgMovementScrolling;
    readonly Box footprint = Kit.Pill(Theme.Leaf);

    public PlacingInteraction(ObjectManager target) : base("handle")
    {
        (this.target, restingOrder) = (target, target.Sorting);
        var sway = Motion.Sway(new Vector2(10, 0), 1);
        this.Fill().Blocking().Add(
            bgMovementScrolling = new BgMovementScrolling(FollowPointer),
            footprint.Sized(target.placingCollider.Size.X, 26).At(Engine.Anchor.Bottom, 0, -0.14f),
            Kit.Icon("next", 84).At(Engine.Anchor.BottomRight, 0.7f, 0.5f).Moving(sway),
            Kit.Icon("next", 84).Mirrored().At(Engine.Anchor.BottomLeft, -0.7f, 0.5f).Moving(sway));
        target.Add(this);
    }

    public bool isFlip => target.IsFlipped;

    /// <summary>
    /// The strip along the ground decides, not the picture, so tall objects may overlap higher up.
    /// </summary>
    public bool IsPlaceable() => !target.placingCollider.Overlapping().Any();

    public void Flip() => target.IsFlipped = !isFlip;

    public void RemovePlacingInteraction()
    {
        target.ExitPlacingMode();
        (target.Tint, target.Sorting) = (Color.White, restingOrder);
        Destroy();
    }

    public void OnBeginDrag(PointerEvent pointer) => bgMovementScrolling.OnBeginDrag();

    public void OnDrag(PointerEvent pointer) => FollowPointer();

    public void OnEndDrag(PointerEvent pointer) => bgMovementScrolling.OnEndDrag();

    protected override void OnCreate()
    {
        // An object of the front row goes from 50 to 52 while it is held.
        target.Sorted(Layer.Background, restingOrder.GetValueOrDefault().Order + LiftOrder).EnterPlacingMode();
        StartRoutine(ShowFit());
    }

    IEnumerable<Wait> ShowFit()
    {
        while (true)
        {
            (target.Tint, footprint.Color) = IsPlaceable() ? (okayColor, Theme.Leaf) : (errorColor, Theme.Berry);
            // A routine rather than a drag handler, so the tint is also right before the first
            // drag and after a flip.
            yield return Wait.RealSeconds(TestSeconds);
        }
    }

    void FollowPointer()
    {
        // Keeps the whole strip inside the garden, not just its middle: with a half width of 10
        // and a strip 4 wide, X stays between -8 and 8. The strip must not be wider than the
        // garden, as Clamp throws when its bounds cross. Y is left alone.
        var reach = GardenScenery.HalfWidth - target.placingCollider.WorldBounds.Width / 2;
        target.X = Math.Clamp(App.Input.PointerWorld.X, -reach, reach);
    }
}
