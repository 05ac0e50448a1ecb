/*
 * Toggles the garden's menu and looks after the red dots. WireMenu, called from OnCreate, ties
 * RootStore's signals to the dots they light and the buttons' clicks to the dots they clear.
 * OpenMenu shows the panel and starts MenuOpenEffect, which brings the buttons in one after
 * another. The shop's dot goes through newShopEvent, whose value switches it on or off.
 */
namespace TeaGarden.Game;

// The menu and the red dots.
public sealed partial class GardenPanelManager
{
    const float MenuStepSeconds = 0.1f;

    Routine? menuEffect;

    /// <summary>All of the garden's buttons, which other screens hide while they are open.</summary>
    public GardenHud ButtonUIPanel => Hud;

    static GardenHud Hud => MainGardenScene.instance.hud;

    /// <summary>
    /// Works as a toggle: a click that closes the menu returns before the dot and the effect are
    /// touched.
    /// </summary>
    public void OpenMenu()
    {
        SoundManager.instance.PlaySE("next");
        Hud.menuPanel.Active = !Hud.menuPanel.Active;
        if (!Hud.menuPanel.Active)
            return;
        Hud.redDot_menu.Hide();
        Hud.menuPanel.PopIn();
        RestartRoutine(ref menuEffect, MenuOpenEffect());
    }

    /// <summary>
    /// Raises the event when the shop was last refreshed on an earlier Korean day, or when an
    /// unbought daily offer is free. With offers a and b and a bought, only b is looked up. It
    /// never sends false, so it cannot put the dot out.
    /// </summary>
    public void ActiveShopRedDotIfFreeItemExist()
    {
        var player = PlayerData.instance;
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocal();
        if (TimeUtils.IsDateBefore(player.lastShopProductsRefreshedDateTimeOffset, now, TimeUtils.KOREA_TIME_ZONE)
            || player.dailyLimitedShopProductIds.Except(player.boughtDailyLimitedShopProductIds).Any(IsFreeOffer))
        {
            RootStore.instance.newShopEvent.Invoke(true);
        }
    }

    static bool IsFreeOffer(string id)
    {
        var product = DataBase.instance.allShopProducts.Find(row => row.id == id);
        if (product == null)
            Log.Warning($"The offer {id} is no longer in the catalogue.");
        return product is { free: true };
    }

    /// <summary>
    /// Hides all the buttons first, so those not on offer stay hidden. The filter is lazy and tests
    /// each button when its turn comes; with five on offer, the last appears about 0.4 seconds
    /// after the first.
    /// </summary>
    static IEnumerable<Wait> MenuOpenEffect()
    {
        var menuButtons = Hud.menuButtonsParent.Children;
        foreach (var button in menuButtons)
            button.Hide();
        foreach (var button in menuButtons.Where(IsOnOffer))
        {
            button.Show();
            button.PopIn(0.4f);
            yield return Wait.Seconds(MenuStepSeconds);
        }
    }

    static bool IsOnOffer(Node button) =>
        button == Hud.abilityButton ? Player.tutorialAbilityUnlocked : button != Hud.noticeButton || PopupBannerManager.IsSwitchedOn;

    void WireMenu()
    {
        Hud.menuButton.Clicked.AddListener(OpenMenu);
        foreach (var button in Hud.menuButtonsParent.Children.OfType<Button>())
            button.Clicked.AddListener(Hud.menuPanel.Hide);

        var events = RootStore.instance;
        Light(events.newNmbEvent, Hud.redDot_nmbInventory);
        // The menu's dot announces news while the menu is closed. Opening the menu clears that one
        // only; the dot on the quest button stays until that button is clicked.
        Light(events.newQuestEvent, Hud.redDot_menu, Hud.redDot_quest);
        Light(events.newCollectionEvent, Hud.redDot_menu, Hud.redDot_collection);
        Light(events.newItemEvent, Hud.redDot_menu, Hud.redDot_inventory);
        Light(events.newDecoEvent, Hud.redDot_interior);
        events.newShopEvent.AddListener(this, isNew => Hud.redDot_shop.Active = isNew);

        Hud.questButton.Clicked.AddListener(Hud.redDot_quest.Hide);
        Hud.collectionButton.Clicked.AddListener(Hud.redDot_collection.Hide);
        Hud.inventoryButton.Clicked.AddListener(Hud.redDot_inventory.Hide);
        Hud.decorateButton.Clicked.AddListener(Hud.redDot_interior.Hide);
    }

    void Light(Signal news, params Node[] dots) => news.AddListener(this, () => Array.ForEach(dots, dot => dot.Show()));
}
