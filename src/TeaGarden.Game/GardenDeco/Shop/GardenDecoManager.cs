/*
 * Shows one category at a time in a pool of slots, and a tap on a slot opens the detail panel for
 * its decoration. The list and the mode bars take turns: ShowOnly swaps them, and shownBar
 * remembers which bar is up, null meaning the list. OnOpen hides the garden's own controls and
 * OnClose brings them back, so each opening needs its closing.
 */
namespace TeaGarden.Game;

/// <summary>The decoration shop: a drawer over the garden with a tab for each layer, from which the decorating modes start.</summary>
public sealed partial class GardenDecoManager : Component
{
    public readonly List<GardenSlot> gardenSlots = [];

    DecoBar? shownBar;

    static MainGardenScene Scene => MainGardenScene.instance;

    public bool IsOpen => panel.Active;

    public void OnOpen()
    {
        SoundManager.instance.PlaySE("shelf");
        Scene.gardenPanelManager.ShowControls(false);
        Scene.gardenPanelManager.HideAllNmb();
        panel.Show();
        ShowList();
        SelectCategory(GardenDecoCategory.back);
    }

    public void OnClose()
    {
        SoundManager.instance.PlaySE("click_back");
        Scene.gardenPanelManager.ShowControls(true);
        Scene.gardenPanelManager.ShowAllNmb();
        panel.Hide();
    }

    public void SelectCategory(GardenDecoCategory category)
    {
        SoundManager.instance.PlaySE("click_normal");
        foreach (var (each, tab) in tabs)
            tab.Selected = each == category;
        // A hidden decoration is listed only if the player owns one. The sort is stable, so the
        // owned come first and both groups keep the order of allGardenDecos.
        var listed = DataBase.instance.allGardenDecos
            .Where(deco => deco.category == category && (!deco.hide || IsOwned(deco)))
            .OrderByDescending(IsOwned)
            .ToList();
        // Slots are added but not removed: after a category of 12, one of 5 reuses the first five
        // and the other seven stay hidden.
        while (gardenSlots.Count < listed.Count)
            gardenSlots.Add(gardenSlotParent.Add(new GardenSlot()));
        gardenSlots.ForEach(slot => slot.Hide());
        foreach (var (deco, slot) in listed.Zip(gardenSlots))
            slot.Initialize(deco, () => gardenDecoDetailPanel.OnOpen(deco));
        gardenDecoUsageByCategory.ChangeCurrentCategory(category);
        gardenSlotsScrollRect.Offset = 0;
        belowOneRow.Active = listed.Count <= Columns;
    }

    public void ShowList()
    {
        ShowOnly(null);
        slotPanel.SlideIn(new Vector2(0, -300), 0.2f);
    }

    /// <summary>Shows the controls of one mode in place of the list.</summary>
    public void ShowOnly(DecoBar? bar)
    {
        // The old bar is hidden before the new one is shown, so passing the same bar again leaves
        // it visible.
        shownBar?.Hide();
        (shownBar = bar)?.Show();
        slotPanel.Active = gardeningStatsManager.portraitPanel.Active = bar == null;
    }

    protected override void OnCreate()
    {
        GardenDecoEditManager.ArmObjects(null);
        Scene.hud.decorateButton.Clicked.AddListener(OnOpen);
        PlayerData.instance.stateReplacedEvent.AddListener(OnStateReplaced);
    }

    /// <summary>
    /// Without a record the comparison is null &gt; 0, which is false, so the decoration counts as
    /// not owned.
    /// </summary>
    static bool IsOwned(GardenDeco deco) => PlayerData.instance.FindGardenDeco(deco.id)?.ownCount > 0;

    // The garden is redrawn from the new state, which takes with it whatever was being placed.
    void OnStateReplaced()
    {
        if (!IsOpen)
            return;
        GardenDecoEditManager.ArmObjects(null);
        gardenDecoDetailPanel.Hide();
        OnClose();
    }
}
