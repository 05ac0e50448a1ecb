/*
 * Runs the farm screen while it is open: it refreshes the slots, shows the creature on the mat and
 * handles the sheets around it. The creature is remembered only as an id in
 * PlayerData.farmPlacedNimbit, and RefreshMat turns that id back into a figure. The picker is
 * shared, so OnNimbitInventoryOpen lends it the farm's handlers through NMBSlotMiddleware, and
 * they are cleared again on closing. The picker and the ability panel switch the slots' super
 * effect off while they are open and on again afterwards.
 */
namespace TeaGarden.Game;

/// <summary>The farm: its slots, and the mat of the creature that helps there.</summary>
public sealed partial class FarmManager : Component
{
    const string FarmCategory = "FARM";

    static GardenPanelManager gardenPanelManager => MainGardenScene.instance.gardenPanelManager;

    static PlayerData Player => PlayerData.instance;

    /// <summary>
    /// An empty list stands in both for an empty mat and for a creature without abilities, so
    /// callers need no null check.
    /// </summary>
    static List<NMBAbilityUpdatable> selectedNMBFarmAbilities =>
        FarmSlotHelper.FindNimbitPlacedAtFarm()?.abilities?.FindAll(ability => ability.category == FarmCategory) ?? [];

    public void OnOpen()
    {
        SoundManager.instance.PlaySE("shelf");
        Show();
        this.FadeIn();
        RefreshMat();
        farmSlots.ForEach(slot => slot.Refresh());
        // The save follows the refresh because a watch of the slots can write new wither and super
        // results into their records.
        Player.Save();
    }

    public void OnClose()
    {
        NMBSlotMiddleware.ClearAllCallback();
        Player.Save();
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>
    /// Only changes what is shown. OnNimbitPlace stores the id itself, while RefreshMat calls this
    /// for a creature whose id is already stored.
    /// </summary>
    public void PlaceOnMat(NMBData nmb)
    {
        if (nmb.isPlaced)
            gardenPanelManager.UnplaceNmb(nmb);
        NMBAppearanceSetter.SetAppearance(nmb, figureGraphic);
        figureGraphic.SetAnimation(0, "idle", loop: true);
        nimbitName.Text = nmb.nameI18n;
        gardenPanelManager.ClosePicker();
        ShowMat(occupied: true);
    }

    public void OnNimbitInventoryOpen()
    {
        // The handlers are set before the panel opens, so that it finds the farm's rules for which
        // creatures can be chosen.
        NMBSlotMiddleware.placeCallback = OnNimbitPlace;
        NMBSlotMiddleware.unplaceCallback = OnNimbitUnplace;
        NMBSlotMiddleware.placableDecider = DecidePlacement;
        NMBSlotMiddleware.closeCallback = () =>
        {
            NMBSlotMiddleware.ClearAllCallback();
            SetSuperEffectCheckAll(true);
        };
        gardenPanelManager.OpenNimbitPanel();
        SetSuperEffectCheckAll(false);
    }

    public void OnNimbitPlace(NMBData nmb)
    {
        SetSuperEffectCheckAll(true);
        PlaceOnMat(nmb);
        Player.farmPlacedNimbit = nmb.id;
        Cheer();
    }

    public void OnNimbitUnplace(NMBData nmb)
    {
        ShowMat(occupied: false);
        SetSuperEffectCheckAll(true);
        Player.farmPlacedNimbit = null;
        gardenPanelManager.ClosePicker();
    }

    public void OnNimbitAbilityDescriptionPanelOpen()
    {
        nimbitAbilityDetailText.Text = NMBAbilityUpdatable.Describe(selectedNMBFarmAbilities);
        nimbitAbilityDetailPanel.Show();
        SetSuperEffectCheckAll(false);
        SoundManager.instance.PlaySE("click_normal");
    }

    public void OnNimbitAbilityDescriptionPanelClose()
    {
        nimbitAbilityDetailPanel.Hide();
        SetSuperEffectCheckAll(true);
        SoundManager.instance.PlaySE("click_back");
    }

    public void SetSuperEffectCheckAll(bool value) => farmSlots.ForEach(slot => slot.SetSuperEffectCheck(value));

    /// <summary>The creature on the mat jumps for joy.</summary>
    public void Cheer() => figureGraphic.Perform("happy");

    /// <summary>
    /// Listens only while enabled. When the player's state is replaced as a whole, the figure on
    /// the mat may no longer match the stored id, so it is read again.
    /// </summary>
    protected override void OnEnable() => Player.stateReplacedEvent.AddListener(RefreshMat);

    protected override void OnDisable() => Player.stateReplacedEvent.RemoveListener(RefreshMat);

    /// <summary>
    /// The farm's own creature is tested first and gets UNPLACABLE, and the one working in the cafe
    /// gets UNSELECTABLE. With no creature in either place, each one is PLACABLE.
    /// </summary>
    static NMBSlotPlacableResult DecidePlacement(NMBData nmb) =>
        nmb.id == Player.farmPlacedNimbit ? NMBSlotPlacableResult.UNPLACABLE
        : nmb.id == Player.cafePlacedNimbit ? NMBSlotPlacableResult.UNSELECTABLE
        : NMBSlotPlacableResult.PLACABLE;

    void RefreshMat()
    {
        if (FarmSlotHelper.FindNimbitPlacedAtFarm() is { } helper)
            PlaceOnMat(helper);
        else
            ShowMat(occupied: false);
    }

    /// <summary>
    /// The figure and its buttons appear together, and the hint is their exact opposite, so the mat
    /// never shows both.
    /// </summary>
    void ShowMat(bool occupied) => (nimbitFigure.Active, matButtons.Active, noNimbit.Active) = (occupied, occupied, !occupied);
}
