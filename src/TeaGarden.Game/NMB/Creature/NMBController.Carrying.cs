/*
 * A drag is sorted out once, in OnBeginDrag, which starts a pat or a pick-up. The later events
 * follow isPatting and hanging, so a drag that started neither has no effect. A dropped creature
 * lands on a seat if one is found with room, or else back on the lawn. While it sits,
 * objectManager holds the seat and ObjectInteract pays its bonuses, until StopUsingObject undoes
 * both.
 */
namespace TeaGarden.Game;

// Being picked up, set down and seated. In the care view the same drag is a pat.
public sealed partial class NMBController : IDragTarget
{
    const int HeldOrder = 100;
    const int FrontSeatOrder = 51;
    const int BackSeatOrder = -10;
    const float HangsBelowPointer = 1.5f;
    const float LandsBelowPointer = 1;
    const float SeatProbeAboveFeet = 1;

    Routine? objectBonus;

    public bool hanging { get; private set; }

    /// <summary>The garden object that the creature sits on.</summary>
    public ObjectManager? objectManager { get; private set; }

    /// <summary>
    /// A busy creature ignores the drag, and so does one in the garden while another is being cared
    /// for.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (isBusy)
            return;
        if (IsCaredFor)
            BeginPat();
        else if (PlayerData.instance.interactingNMB == null)
            PickUp();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isPatting)
            Pat();
        else if (hanging)
            Position = pointer.World - new Vector2(0, HangsBelowPointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (isPatting)
            EndPat();
        else if (hanging)
            Drop();
    }

    public bool TryPlaceNMBOnObjectManager(ObjectManager target)
    {
        if (!target.TryPlaceNmb(this))
            return false;
        // The seat has to be stored before the bonus routine starts, since that routine runs only
        // as long as there is one.
        objectManager = target;
        StopWandering();
        RestartRoutine(ref objectBonus, ObjectInteract());
        var category = DataBase.instance.FindGardenDeco(target.id).category;
        if (category is GardenDecoCategory.front or GardenDecoCategory.back)
            SortAt(category == GardenDecoCategory.front ? FrontSeatOrder : BackSeatOrder);
        return true;
    }

    public void PlaceNMBEndWithIdle()
    {
        Loop("idle");
        // The spot comes from the pointer, not from the creature, and StandAt clamps it to the
        // walking band: released at a height of 3, it aims for 2 and ends at -0.8.
        StandAt(App.Input.PointerWorld.X, App.Input.PointerWorld.Y - LandsBelowPointer);
        StartMoving();
        isTeabagStop = false;
    }

    public void StopUsingObject()
    {
        if (!Record.isUsingObject)
            return;
        objectBonus?.Stop();
        // The seat is told before the reference to it is dropped, and isUsingObject is cleared
        // before the creature sets off, because the wandering loop runs only while it is false.
        objectManager?.Unplace(this);
        (objectManager, Record.isUsingObject) = (null, false);
        PlaceNMBEndWithIdle();
        if (waitsToLive)
            StartTimers();
    }

    void PickUp()
    {
        SoundManager.instance.PlaySE("nmb_up");
        // This must come first. For a seated creature it ends in PlaceNMBEndWithIdle, which starts
        // the wandering, sorts the creature by height and clears isTeabagStop; the lines below
        // undo all three.
        StopUsingObject();
        StopWandering();
        HideNmbWants();
        hanging = isTeabagStop = true;
        SortAt(HeldOrder);
        Loop(App.Random.Range(0, 2) == 0 ? "hang1" : "hang2");
    }

    void Drop()
    {
        hanging = false;
        // Kept because seating or StandAt can move the creature, and Land needs the point where
        // the fall begins.
        var heldAt = Position;
        var target = App.Scenes.HitTest(heldAt + new Vector2(0, SeatProbeAboveFeet), ObjectManager.HitLayer)?.Closest<ObjectManager>();
        if (target == null || target.IsUninteractable())
        {
            PlaceNMBEndWithIdle();
        }
        else if (!TryPlaceNMBOnObjectManager(target))
        {
            PlaceNMBEndWithIdle();
            AlarmManager.instance.OpenMiniAlarm(I18n.Format("Please make room for the Nimbit!"));
        }
        Land(heldAt);
    }

    IEnumerable<Wait> ObjectInteract()
    {
        while (objectManager is { } seat)
        {
            // The wait comes before the payment, so sitting down for less than objectSec earns
            // nothing.
            yield return Wait.Seconds(objectSec);
            SetClean(seat.cleanStat);
            SetFull(seat.fullStat);
            SetHappy(seat.happyStat);
        }
    }
}
