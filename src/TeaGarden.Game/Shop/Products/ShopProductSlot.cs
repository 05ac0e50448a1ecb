namespace TeaGarden.Game;

/// <summary>Shows one product, and sells it.</summary>
public sealed partial class ShopProductSlot : Component
{
    readonly ShopProduct shopProduct;
    readonly Action<ShopProduct>? onProductDetailOpen;

    static PlayerData Player => PlayerData.instance;

    public ShopProduct GetShopProduct() => shopProduct;

    public void OnProductDetailOpen()
    {
        if (!IsResting)
            onProductDetailOpen?.Invoke(shopProduct);
    }

    public void UpdateTeabagCount() =>
        teabagCountText?.Text = I18n.Format("Have:") + (Player.FindTeabag(shopProduct.priceTeabagId)?.count ?? 0);

    public void SoldOut()
    {
        buyButton.Interactable = detailButton.Interactable = redDot.Active = false;
        soldoutPanel.Show();
    }

    protected override void OnCreate()
    {
        RootStore.instance.teabagChangedEvent.AddListener(UpdateTeabagCount);
        TimeMonitoring.instance.dateChangedEvent.AddListener(ShowAvailability);
        RootStore.instance.recoveryQueueChangedEvent.AddListener(ShowAvailability);
        Player.stateReplacedEvent.AddListener(UpdateTeabagCount);
        Player.stateReplacedEvent.AddListener(ShowAvailability);
        UpdateTeabagCount();
        Rest();
    }

    // A limit counted in days ends at the hour of its purchase, which no event marks, so a slot kept on its shelf reads it as it shows.
    protected override void OnEnable() => ShowAvailability();

    // At construction, so that a page stocked ahead has its slots dressed before they are first shown.
    void Dress()
    {
        productName.Text = shopProduct.nameI18n;
        productDescription?.Text = StringUtils.IsNonEmpty(shopProduct.description) ? shopProduct.descriptionI18n : "";
        amount.Text = shopProduct.items is [var only] && nmbGraphic == null ? NumberUtils.FormatCapitalCount(only.amount) : "";
        amountTag.Active = amount.Text != "";
        (ribbon.Active, ribbonText.Text) = (StringUtils.IsNonEmpty(shopProduct.constraint), shopProduct.constraintI18n);
        ShowPicture();
        ShowPrice();
    }

    void ShowPicture()
    {
        if (nmbGraphic == null)
        {
            mainImage.Sprite = shopProduct.sprite;
            return;
        }
        var creature = DataBase.instance.FindNimbit(shopProduct.figureSkin ?? "");
        (creature.growStage, creature.cleanRate) = (NMBData.AdultStage, 100);
        NMBAppearanceSetter.SetAppearance(creature, nmbGraphic);
        nmbGraphic.SetAnimation(0, "idle", loop: true);
    }

    void ShowPrice()
    {
        price.Text = shopProduct.priceText;
        currency.Sprite = shopProduct.currency == Currency.Teabag
            ? Sprites.Load("item/teabag/" + shopProduct.priceTeabagId)
            : shopProduct.currencySprite;
        currency.Active = currency.Sprite != null && !shopProduct.free;
        buyButton.Tone = shopProduct.currency == Currency.Cash ? Tone.Sky : shopProduct.free ? Tone.Sun : Tone.Leaf;
    }

    // What the store would refuse is shown as sold, so that a tap never meets a refusal.
    bool IsUnavailable => shopProduct.IsSoldout() || IAPRecoverManager.HoldsLimited(shopProduct);

    void ShowAvailability()
    {
        if (IsUnavailable)
        {
            SoldOut();
            return;
        }
        buyButton.Interactable = detailButton.Interactable = true;
        soldoutPanel.Hide();
    }
}
