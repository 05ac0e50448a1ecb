namespace TeaGarden.Game;

/// <summary>Granny Thistle's shop: it opens and closes the place, and holds what its four tabs share.</summary>
public sealed partial class ShopManager : Component
{
    public void OpenShop()
    {
        Open(shopTabsManager.ShowEventTab);
        ShowUnclaimed();
    }

    public void OpenCurrencyShop() => Open(shopTabsManager.ShowCurrencyTab);

    public void CloseShop()
    {
        panel.Hide();
        SoundManager.instance.PlaySE("click_back");
    }

    public void WhenNotEnoughDiaCalled()
    {
        shopTabsManager.ShowCurrencyTab();
        SoundManager.instance.PlaySE("error");
        AlarmManager.instance.Toast("Not enough candy!");
    }

    public void WhenUserClickDetailInfo(ShopProduct shopProduct) => shopProductDetailPanel.Open(shopProduct);

    protected override void OnCreate()
    {
        var hud = MainGardenScene.instance.hud;
        hud.shopButton.Clicked.AddListener(OpenShop);
        hud.currencyShopButton.Clicked.AddListener(OpenCurrencyShop);
        unreceivedRewardPanel.Clicked.AddListener(recoverManager.OnOpen);
        RootStore.instance.recoveryQueueChangedEvent.AddListener(this, ShowUnclaimed);

        var dot = shopTabsManager.redDot_shopItemTab;
        dot.Active = hud.redDot_shop.Active;
        RootStore.instance.newShopEvent.AddListener(this, isNew => dot.Active = isNew);
    }

    void ShowUnclaimed() => unreceivedRewardPanel.Active = IAPRecoverManager.RequiredRecoverItemExist();

    // The tab is chosen first, so that the one left open last time is not built for nothing.
    void Open(Action showTab)
    {
        showTab();
        panel.Show();
        panel.SlideIn(new Vector2(0, -80));
        SoundManager.instance.PlaySE("shelf");
        MultiClientUsageDetector.RefusesSale();
    }
}
