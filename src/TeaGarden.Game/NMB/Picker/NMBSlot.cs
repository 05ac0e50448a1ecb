/*
 * Ties a slot to one creature record and keeps its buttons, tint and farm tag in step with it.
 * AddNMB stores the record, fills the texts and refreshes. A press runs through Press to the hook
 * in NMBSlotMiddleware, after which the slot refreshes itself if it is still active.
 */
namespace TeaGarden.Game;

/// <summary>One creature in the creature panel. <see cref="NMBSlotMiddleware"/> decides its buttons.</summary>
public sealed partial class NMBSlot : Node
{
    public int slotNum;

    public NMBData? nmb { get; private set; }

    /// <summary>
    /// Showing a record uses up its isNew flag. The tuple reads the flag before clearing it, so the
    /// mark appears this time and is gone when the same record is added again.
    /// </summary>
    public void AddNMB(NMBData record)
    {
        (nmb, Name) = (record, record.id);
        Show();
        Dress(record);
        levelTxt.Text = $"{record.lv}";
        nametxt.Text = record.nameI18n;
        (newEff.Active, record.isNew) = (record.isNew, false);
        rank.Sprite = Sprites.Load(record.rank switch
        {
            "A" => "garden/rank_sr",
            "S" or "U" => "garden/rank_ur",
            _ => "garden/rank_r",
        });
        RefreshButtonsAndTag();
    }

    /// <summary>Dresses the figure as the creature, which is the dearest part of showing it, and leaves the rest for then.</summary>
    public void Prepare(NMBData record)
    {
        // The record is not stored in nmb, so a slot that is only prepared still counts as empty
        // for refreshing and pressing.
        Dress(record);
        figureView.DressAhead();
    }

    public void RemoveNMB()
    {
        (nmb, nametxt.Text) = (null, "");
        Hide();
    }

    public void RefreshButtonsAndTag()
    {
        if (nmb == null)
            return;
        // Being placed wins: a creature that is placed and also has the farm's id gets the placed
        // look but no farm tag.
        var isFarming = !nmb.isPlaced && nmb.id == PlayerData.instance.farmPlacedNimbit;
        (figureView.Tint, nook.Color) = nmb.isPlaced || isFarming ? (placedColor, PlacedNook) : (Color.White, Theme.Sand);
        invenTagImage.Active = isFarming;
        if (NMBSlotMiddleware.placableDecider is { } decide)
            ShowButtons(decide(nmb));
        else
        {
            // Without a decider the record's own state decides, and a farming creature gets
            // neither button.
            Log.Warning("placableDecider is not set");
            (btn_place.Active, btn_unplace.Active) = (!nmb.isPlaced && !isFarming, nmb.isPlaced);
        }
        // Has to come after the choice of buttons, because it reads their Active flags.
        invenTagImage.Position = btn_place.Active || btn_unplace.Active ? TagInNook : TagInsteadOfButton;
    }

    public void Place() => Press(NMBSlotMiddleware.placeCallback, "placeCallback is not set", "click_confirm");

    public void Unplace() => Press(NMBSlotMiddleware.unplaceCallback, "unplaceCallback is not set", "click_back");

    public void OpenStatWindow()
    {
        if (nmb != null)
            MainGardenScene.instance.statUIManager.OpenStat(nmb);
    }

    void ShowButtons(NMBSlotPlacableResult result)
    {
        // UNSELECTABLE matches neither line, so both buttons go off.
        btn_place.Active = result is NMBSlotPlacableResult.PLACABLE or NMBSlotPlacableResult.SELECTABLE;
        btn_unplace.Active = result == NMBSlotPlacableResult.UNPLACABLE;
        placeButtonText.key = result == NMBSlotPlacableResult.SELECTABLE ? "Select" : "Place";
    }

    void Press(Action<NMBData>? hook, string missingWarning, string sound)
    {
        // An empty slot ends here just as a missing hook does, before any sound or punch.
        if (hook == null || nmb == null)
        {
            Log.Warning(missingWarning);
            return;
        }
        hook(nmb);
        // A picker that has taken its creature has already cleared the hooks and closed the panel.
        if (IsActive)
            RefreshButtonsAndTag();
        nmbPanel.Punch(1.12f);
        SoundManager.instance.PlaySE(sound);
    }
}
