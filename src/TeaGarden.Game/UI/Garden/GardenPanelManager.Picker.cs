namespace TeaGarden.Game;

// The creature panel.
public sealed partial class GardenPanelManager
{
    /// <summary>Whether the creature panel is open for the garden itself, and not for another feature choosing one.</summary>
    public bool IsPickerTheGardens => NimbitSelectPanel.IsActive && NimbitSelectPanel.gardenRow.Active;

    /// <summary>Opens the creature panel; set the hooks of <see cref="NMBSlotMiddleware"/> first.</summary>
    public void OpenNimbitPanel()
    {
        NimbitSelectPanel.gardenRow.Hide();
        UpdateNmbInven();
        NimbitSelectPanel.Show();
        SoundManager.instance.PlaySE("shelf");
    }

    /// <summary>The garden's own use of the panel: letting creatures in and taking them out.</summary>
    public void OpenNimbitPanelWithMainButtonInactive()
    {
        Hud.redDot_nmbInventory.Hide();
        ButtonUIPanel.Hide();
        NMBSlotMiddleware.SetPlaceCallback(PlaceIfThereIsRoom);
        NMBSlotMiddleware.SetUnplaceCallback(UnplaceNmb);
        NMBSlotMiddleware.SetCloseCallback(NMBSlotMiddleware.ClearAllCallback);
        NMBSlotMiddleware.SetPlacableDecider(record => record.id == Player.farmPlacedNimbit ? NMBSlotPlacableResult.UNSELECTABLE
            : record.isPlaced ? NMBSlotPlacableResult.UNPLACABLE : NMBSlotPlacableResult.PLACABLE);
        OpenNimbitPanel();
        NimbitSelectPanel.gardenRow.Show();
    }

    public void CloseNimbitPanelWithMainButtonActive()
    {
        NimbitSelectPanel.Hide();
        ButtonUIPanel.Show();
        SoundManager.instance.PlaySE("click_back");
        NMBSlotMiddleware.closeCallback?.Invoke();
    }

    /// <summary>Puts the panel and its hooks away without a sound, once a creature has been chosen.</summary>
    public void ClosePicker()
    {
        NMBSlotMiddleware.ClearAllCallback();
        NimbitSelectPanel.Hide();
    }

    public void UpdateNmbInven()
    {
        NimbitSelectPanel.ShowCreatures(Player.playerNMBs);
        ShowCount();
    }

    public void OpenBuyNmbGardenSlot()
    {
        var price = RoomPrice;
        buyNmbGardenSlotText.key = price == null ? "buyNmbGardenSlotMax" : "buyNmbGardenSlot";
        buyNmbGardenSlotCost.Text = price is { } cost ? NumberUtils.FormatNumberWithCommas(cost) : "";
        (buyNmbGardenSlotButton.Active, buyNmbGardenSlotButton.Interactable) = (price != null, Player.dia >= price);
        buyNmbGardenSlotPanel.Show();
    }

    public void BuyNmbGardenSlot()
    {
        if (RoomPrice is not { } price || Player.dia < price)
            return;
        Player.SetDia(-price);
        Player.nmbGardenMaxCount++;
        Player.Save();
        buyNmbGardenSlotPanel.Hide();
        SoundManager.instance.PlaySE("cash");
        ShowCount();
        NimbitSelectPanel.gardenRow.Punch();
        NimbitSelectPanel.sheet.IgnoreSecondTap();
    }

    public void CloseBuyNmbGardenSlot()
    {
        buyNmbGardenSlotPanel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    /// <summary>The candy that one more place in the garden costs; null when there can be no more.</summary>
    static int? RoomPrice => Player.nmbGardenMaxCount < Math.Min(MostCreatures, DataBase.instance.gardenNmbIncreaseCost.Length)
        ? DataBase.instance.gardenNmbIncreaseCost[Player.nmbGardenMaxCount]
        : null;

    void PlaceIfThereIsRoom(NMBData record)
    {
        if (gardenNmbCount < Player.nmbGardenMaxCount)
        {
            PlaceNmb(record);
            return;
        }
        AlarmManager.instance.OpenMiniAlarm(I18n.Format("Garden nmb full"));
        NimbitSelectPanel.gardenRow.Shake();
    }

    void ShowCount() => NimbitSelectPanel.nmbCountText.Text = $"{gardenNmbCount}/{Player.nmbGardenMaxCount}";
}
