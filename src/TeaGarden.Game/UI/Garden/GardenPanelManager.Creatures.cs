/*
 * Matches the player's creature records with a fixed set of controllers, where an inactive
 * controller is a free one. Placing and unplacing change record and controller together, while
 * summoning rebuilds the scene from the records marked as placed. Occupy and Free are the two
 * steps by which a controller here gains or loses its creature. On the player's return, the time
 * away is charged to each placed creature.
 */
namespace TeaGarden.Game;

// The creatures that live in the garden.
public sealed partial class GardenPanelManager
{
    const float GreetingChance = 0.3f;
    const float InFullView = 4;

    static int gardenNmbCount => Player.playerNMBs.Count(record => record.isPlaced);

    /// <summary>Lets a creature into the garden; null when there is no room.</summary>
    public NMBController? PlaceNmb(NMBData record)
    {
        // Room is counted in records, against the player's limit, before a controller is looked
        // for. Only this refusal offers a new slot; running out of controllers just gives null.
        if (gardenNmbCount >= Player.nmbGardenMaxCount)
        {
            OpenBuyNmbGardenSlot();
            SoundManager.instance.PlaySE("nmb_no");
            return null;
        }
        if (nmbControllers.FirstOrDefault(controller => !controller.Active) is not { } free)
            return null;
        // Recorded only once a controller is found, so a refusal leaves the record as it was.
        record.PlaceAtGarden();
        Occupy(free, record, free.SetPositionCenter);
        free.RandomStatement();
        ShowCount();
        return free;
    }

    public void UnplaceNmb(NMBData record)
    {
        if (nmbControllers.FirstOrDefault(controller => controller.Active && controller.nmb == record) is not { } showing)
            return;
        Free(showing);
        record.UnplaceAtGarden();
        ShowCount();
    }

    /// <summary>
    /// Hides pictures only: the other controllers stay active and keep their creatures, so none of
    /// them becomes free.
    /// </summary>
    public void ShowOnlyThisNmb(NMBController? chosen)
    {
        foreach (var controller in nmbControllers)
            controller.ShowImage(controller == chosen);
    }

    public void HideAllNmb() => ShowOnlyThisNmb(null);

    public void ShowAllNmb()
    {
        var placed = Array.FindAll(nmbControllers, controller => controller.nmb is { isPlaced: true });
        foreach (var controller in placed)
            controller.ShowImage(true);
        // The length check keeps Pick from being given an empty array.
        if (App.Random.Chance(GreetingChance) && placed.Length > 0)
            App.Random.Pick(placed).RandomStatement();
    }

    /// <summary>
    /// Positions the creature before showing it, so it is not seen at the controller's last place,
    /// and turns the picture on in case ShowOnlyThisNmb had hidden it.
    /// </summary>
    static void Occupy(NMBController controller, NMBData record, Action position)
    {
        controller.nmb = record;
        controller.SetAppearance();
        position();
        controller.Show();
        controller.ShowImage(true);
    }

    /// <summary>
    /// Leaves isPlaced alone: UnplaceNmb clears it separately, while after FreeControllers the
    /// records can still be summoned again.
    /// </summary>
    static void Free(NMBController controller)
    {
        controller.StopUsingObject();
        controller.isBusy = false;
        controller.Hide();
        controller.nmb = null;
    }

    void FreeControllers()
    {
        foreach (var controller in nmbControllers.Where(controller => controller.Active))
            Free(controller);
    }

    void SummonPlacedNmb()
    {
        if (!Player.tutorialNmbEnded)
            return;
        var objects = Scenery.frontGradenDecoPlacingInterface.Objects.Concat(Scenery.backGradenDecoPlacingInterface.Objects).ToList();
        // Zip pairs from the first controller on without asking whether it is free, and stops at
        // the shorter side.
        foreach (var (record, controller) in Player.playerNMBs.Where(record => record.isPlaced).Zip(nmbControllers))
        {
            // Spaces fill up as the loop goes on, so a later creature may find its object full.
            var seat = objects.Find(item => item.gardenDecoFingerprint.handlingId == record.interactingGardenDecoHandlingId
                && item.spaces.Exists(space => space.usingNmb == null));
            // With its object gone or full, the creature must not go on being recorded as using
            // it.
            if (seat == null)
                (record.isUsingObject, record.interactingGardenDecoHandlingId) = (false, null);
            Occupy(controller, record, controller.SetPositionRandom);
            if (seat != null)
                controller.TryPlaceNMBOnObjectManager(seat);
        }
        BringOneIntoView();
    }

    // The garden is two screens wide, and should never look deserted when it opens.
    void BringOneIntoView()
    {
        // An X of 3.9 counts as in view, -4 does not. Seated creatures are passed over, since
        // moving one would pull it off its object; if all are seated, nothing moves.
        if (!nmbControllers.Any(controller => controller.Active && Math.Abs(controller.X) < InFullView))
            nmbControllers.FirstOrDefault(controller => controller is { Active: true, nmb.isUsingObject: false })?.X = 0;
    }

    void CalculateNmbStatusConsideingUserSleepTime()
    {
        var data = DataBase.instance;
        var pivot = data.GetSystemProperty("nmbStatusDecreasingPivotTimeSecondWhenUserSleep", 3600);
        var seated = data.GetSystemProperty("nmbObjectInteractionSpeedCoefficientWhenUserSleep", 3);
        var full = data.GetSystemProperty("nmbFullDecreasingSpeedCoefficientWhenUserSleep", 3);
        var happy = data.GetSystemProperty("nmbHappyDecreasingSpeedCoefficientWhenUserSleep", 3);
        var clean = data.GetSystemProperty("nmbCleanDecreasingSpeedCoefficientWhenUserSleep", 3);
        foreach (var controller in nmbControllers)
        {
            if (controller.nmb is not { isPlaced: true } record)
                continue;
            // Taken once for each record and passed to all three, so that the values change over
            // the same stretch of time.
            var (paid, elapsed) = record.TakeUnpaidAwayTime(pivot);
            controller.SetFullByElapsedTimeSecond(elapsed, full, seated, paid);
            controller.SetCleanByElapsedTimeSecond(elapsed, clean, seated, paid);
            controller.SetHappyByElapsedTimeSecond(elapsed, happy, seated, paid);
        }
    }
}
