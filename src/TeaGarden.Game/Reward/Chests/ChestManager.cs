/*
 * Runs the one popup that all chests share. Present resets it for a chest, Reveal brings out the
 * items, and Collect closes it. A tap arrives at OnClickScreen, which opens or collects depending
 * on showedItem. Since the chest, the routine and the slots are shared, a newly shown chest takes
 * the place of the current one.
 */
namespace TeaGarden.Game;

/// <summary>The popup that reveals a chest's items one by one. It grants only a chest that is opened by an advertisement.</summary>
public sealed partial class ChestManager : Component
{
    const float slotDelay = 0.3f;
    const float RevealPause = 0.5f;

    Chest? chest;
    Action? onAdSuccess;
    Routine? reveal;
    bool showedItem;

    /// <summary>Shows the items without the box. The caller grants them.</summary>
    public void StartReceiveAnimation(Chest chest)
    {
        Present(chest, boxed: false);
        RestartRoutine(ref reveal, Reveal(chest));
    }

    /// <summary>Drops the closed box, which a tap opens. The caller grants its items.</summary>
    public void ShowChest(Chest chest)
    {
        Present(chest, boxed: true);
        chestGraphic.Drop();
        SoundManager.instance.PlaySE("drop");
        chestOpenButton.Show();
    }

    public void ShowChestWithAd(Chest chest, Action? onAdSuccess)
    {
        ShowChest(chest);
        this.onAdSuccess = onAdSuccess;
        // ShowChest has just shown the full-screen button, which would open the box without the
        // advertisement.
        chestOpenButton.Hide();
        advertisementScreen.Show();
        advertisementScreen.FadeIn(0.4f);
        freeIcon.Active = PlayerData.instance.IsAdvertisementRemovalUser();
        adIcon.Active = !freeIcon.Active;
    }

    public void OnClickScreen()
    {
        if (chest == null)
            return;
        if (showedItem)
            Collect(chest);
        else
            Open(chest);
    }

    public void OnClickScreenWithAd()
    {
        if (chest is not { } offered)
            return;
        // Kept in locals along with the chest, because another offer may replace the fields while
        // the advertisement runs.
        var (player, onOpened) = (PlayerData.instance, onAdSuccess);
        if (player.IsAdvertisementRemovalUser())
            Grant(player.Save);
        else
            AdManager.WithSpinner(AdManager.instance.ShowChestOpenAd, () => Grant(player.SaveWithoutThrottle));

        void Grant(Action save)
        {
            // Another chest may have taken the popup while the advertisement ran.
            if (chest == offered)
                OnClickScreen();
            // Runs even if another chest is on show by now, as the advertisement was for this one.
            // If the chest was already opened, this throws before the save and the callback.
            offered.Reward();
            save();
            onOpened?.Invoke();
        }
    }

    public void OnExitScreenWithAd()
    {
        // Grants nothing and runs neither onAdSuccess nor the chest's done action.
        Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    void Present(Chest shown, bool boxed)
    {
        // A reveal still running for the previous chest would go on filling the slots.
        reveal?.Stop();
        (chest, showedItem, chestGraphic.Active) = (shown, false, boxed);
        chestOpenButton.Active = advertisementScreen.Active = loot.Active = false;
        slots.ForEach(slot => slot.Hide());
        LayOut(shown.items.Count, boxed);
        Show();
    }

    void Open(Chest shown)
    {
        chestOpenButton.Active = advertisementScreen.Active = false;
        SoundManager.instance.PlaySE("click_confirm");
        RestartRoutine(ref reveal, Reveal(shown));
    }

    /// <summary>
    /// With the box, three items take 1.5 + 1 + 0.5 + 3 * 0.3 = 3.9 seconds until they can be
    /// collected; without it, 1.4.
    /// </summary>
    IEnumerable<Wait> Reveal(Chest shown)
    {
        if (chestGraphic.Active)
        {
            chestGraphic.Untie();
            SoundManager.instance.PlaySE("ribbon");
            yield return Wait.RealSeconds(ChestGraphic.UntieSeconds);
            chestGraphic.Burst();
            SoundManager.instance.PlaySE("box");
            yield return Wait.RealSeconds(1);
        }

        loot.Show();
        loot.PopIn(0.5f, 0.35f);
        yield return Wait.RealSeconds(RevealPause);
        // LayOut has made at least as many slots as there are items, so Zip drops no item, and
        // spare slots stay hidden.
        foreach (var (slot, item) in slots.Zip(shown.items))
        {
            slot.Initialize(item.sprite, item.nameI18n, NumberUtils.FormatCount(item.count == 0 ? 1 : item.count));
            slot.PopIn(0.1f, slotDelay);
            sparkles.Play(0, 0, slot.image.WorldPosition);
            SoundManager.instance.PlaySE("item_pop");
            yield return Wait.RealSeconds(slotDelay);
        }

        // The button returns only now, because a tap while showedItem is false would start the
        // reveal over.
        showedItem = true;
        chestOpenButton.Show();
    }

    void Collect(Chest shown)
    {
        foreach (var slot in slots.Where(slot => slot.Active))
            ResourceAnimator.instance.GetItem(slot.image.Sprite, slot.image);
        SoundManager.instance.PlaySE("receive");
        // Hidden before the done action runs, so that the action can show another chest in this
        // popup.
        Hide();
        shown.NotifyDone();
    }
}
