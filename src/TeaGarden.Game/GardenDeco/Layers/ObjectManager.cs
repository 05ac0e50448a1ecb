/*
 * Tracks who sits on a garden object and reports taps on it in edit mode. TryPlaceNmb and Unplace
 * keep three things in step: the seat's usingNmb, the creature's own record and the look set by
 * ShowUse. Creatures are not moved by the seat nodes themselves, so UpdateNmbPosition copies the
 * seat positions to them whenever these may have changed.
 */
namespace TeaGarden.Game;

/// <summary>A decoration standing in the garden. Creatures can be dropped on it when it has seats.</summary>
public sealed partial class ObjectManager : Component, IPressTarget
{
    /// <summary>The layer of the hit areas on which a creature can be dropped.</summary>
    public const string HitLayer = "gardenObject";

    public readonly List<NMBSpace> spaces = [];
    public readonly GardenDecoFingerprint gardenDecoFingerprint;

    readonly ObjectTemplate template;

    public string id => template.id;
    public int happyStat => template.happyStat;
    public int fullStat => template.fullStat;
    public int cleanStat => template.cleanStat;

    public bool IsFlipped
    {
        get => Scale.X < 0;
        // Flipping mirrors the whole node, so the seats change sides as well. Seated creatures
        // follow at the next UpdateNmbPosition.
        set => Scale = new Vector2(value ? -1 : 1, 1);
    }

    bool IsInUse => spaces.Exists(space => space.usingNmb != null);

    public bool IsUninteractable() => spaces.Count == 0;

    public bool TryPlaceNmb(NMBController controller)
    {
        // Takes the first free seat in template order. Without a record or a free seat it returns
        // false and has changed nothing.
        if (controller.nmb is not { } record || spaces.Find(space => space.usingNmb == null) is not { } free)
            return false;
        free.usingNmb = controller;
        controller.figure.SetAnimation(0, free.animation, loop: true);
        (record.isUsingObject, record.interactingGardenDecoHandlingId) = (true, gardenDecoFingerprint.handlingId);
        ShowUse();
        UpdateNmbPosition();
        return true;
    }

    public void Unplace(NMBController controller)
    {
        // Does nothing to the seats when the controller isn't on this object.
        foreach (var space in spaces.Where(space => space.usingNmb == controller))
        {
            space.usingNmb = null;
            if (controller.nmb is { } record)
                (record.isUsingObject, record.interactingGardenDecoHandlingId) = (false, null);
        }
        ShowUse();
    }

    /// <summary>
    /// Exactly one of the two hit areas is active: the main one for taps and drops, the strip for
    /// testing whether objects overlap.
    /// </summary>
    public void EnterPlacingMode() => (mainCollider.Active, placingCollider.Active) = (false, true);

    public void ExitPlacingMode()
    {
        (mainCollider.Active, placingCollider.Active) = (true, false);
        // The object may have been dragged or flipped meanwhile, so its creatures are brought back
        // to their seats.
        UpdateNmbPosition();
    }

    public void UpdateNmbPosition()
    {
        foreach (var space in spaces)
            space.usingNmb?.WorldPosition = space.transform.WorldPosition;
    }

    /// <summary>Outside edit mode the pointer passes through, to the creatures and teabags behind.</summary>
    public override bool Covers(Vector2 point) => GardenDecoEditHelper.editMode && mainCollider.Active && base.Covers(point);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (GardenDecoEditHelper.editMode)
            GardenDecoEditHelper.whenGardenDecoObjectClick?.Invoke(gardenDecoFingerprint);
    }

    protected override void OnUpdate()
    {
        // Other seats stay still between moves, so only a part that carries them needs this on
        // every update.
        if (template.part is { carriesSeats: true })
            UpdateNmbPosition();
    }
}
