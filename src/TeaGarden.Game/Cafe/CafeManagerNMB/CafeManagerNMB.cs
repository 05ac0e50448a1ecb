/*
 * Connects the mat with a creature picker that reports through the static callbacks of
 * NMBSlotMiddleware. A press sets the callbacks and opens the picker; a choice comes back to
 * OnNimbitPlace or OnNimbitUnplace, which update the mat and the player's record. OnEnable
 * rebuilds the mat from that record. PlaceOnMat serves both paths, so it leaves the record alone.
 */
namespace TeaGarden.Game;

/// <summary>The manager's mat on the menu: it shows who runs the cafe today, and lets the player choose someone else.</summary>
public sealed partial class CafeManagerNMB : Component
{
    const string CafeCategory = "CAFE";

    List<NMBAbilityUpdatable> selectedNMBCafeAbilities = [];

    static GardenPanelManager gardenPanelManager => MainGardenScene.instance.gardenPanelManager;

    public void OnNimbitInventoryOpen()
    {
        NMBSlotMiddleware.placeCallback = OnNimbitPlace;
        NMBSlotMiddleware.unplaceCallback = OnNimbitUnplace;
        NMBSlotMiddleware.placableDecider = DecidePlacement;
        // Clearing on close empties these static slots, so the next user of the picker doesn't
        // inherit the mat's handlers.
        NMBSlotMiddleware.closeCallback = NMBSlotMiddleware.ClearAllCallback;
        gardenPanelManager.OpenNimbitPanel();
    }

    public void OnNimbitPlace(NMBData nmb)
    {
        PlaceOnMat(nmb);
        PlayerData.instance.cafePlacedNimbit = nmb.id;
        // This comes after PlaceOnMat, whose idle loop would otherwise replace it.
        nimbitFigure.Perform("happy");
    }

    public void OnNimbitUnplace(NMBData nmb)
    {
        ShowMat(occupied: false);
        PlayerData.instance.cafePlacedNimbit = null;
        gardenPanelManager.ClosePicker();
    }

    public void PlaceOnMat(NMBData nmb)
    {
        NMBAppearanceSetter.SetAppearance(nmb, nimbitFigure);
        nimbitFigure.SetAnimation(0, "idle", loop: true);
        nimbitName.Text = nmb.nameI18n;
        // Only the CAFE abilities are kept; a creature without a list gets an empty one, so
        // Describe isn't handed null.
        selectedNMBCafeAbilities = nmb.abilities?.FindAll(ability => ability.category == CafeCategory) ?? [];
        gardenPanelManager.ClosePicker();
        ShowMat(occupied: true);
    }

    public void OpenAbilityDetatil()
    {
        nimbitAbilityDetailText.Text = NMBAbilityUpdatable.Describe(selectedNMBCafeAbilities);
        abilityDetailPanel.Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void CloseAbilityDetail()
    {
        abilityDetailPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    protected override void OnEnable()
    {
        if (CafeAbilityHelper.FindNimbitPlacedAtCafe() is { } manager)
            PlaceOnMat(manager);
        else
            ShowMat(occupied: false);
    }

    /// <summary>
    /// The farm is checked first: the farm's creature is UNSELECTABLE, the current manager
    /// UNPLACABLE, and the rest can be placed.
    /// </summary>
    static NMBSlotPlacableResult DecidePlacement(NMBData nmb) =>
        nmb.id == PlayerData.instance.farmPlacedNimbit ? NMBSlotPlacableResult.UNSELECTABLE
        : nmb.id == PlayerData.instance.cafePlacedNimbit ? NMBSlotPlacableResult.UNPLACABLE
        : NMBSlotPlacableResult.PLACABLE;

    void ShowMat(bool occupied) => (nimbit.Active, noNimbit.Active) = (occupied, !occupied);
}
