/*
 * Shows one decoration with its counts and price, and handles buying it or taking it to the
 * garden. OnOpen sets gardenDeco, on which the other actions rely, and it stays set after closing.
 * Preview and placing both go through TakeToGarden, which checks for room before it passes the
 * decoration on.
 */
namespace TeaGarden.Game;

/// <summary>One decoration up close, to buy, try out or place.</summary>
public sealed partial class GardenDecoDetailPanel : Component
{
    const float UnavailableAlpha = 0.5f;

    // Buying leaves the button in place, so the second half of a double tap has to be told from a second purchase.
    const double PurchasePauseSeconds = 0.2;

    readonly GardenDecoEditManager gardenDecoEditManager;
    readonly GardenDecoPreviewManager gardenDecoPrewviewManager;
    readonly GardeningStatsManager gardeningStatsManager;

    GardenDeco? gardenDeco;
    double nextPurchaseTime;

    public void OnOpen(GardenDeco deco)
    {
        gardenDeco = deco;
        DrawDetailInformation(deco);
        Show();
        SoundManager.instance.PlaySE("click_normal");
    }

    public void OnClose()
    {
        Hide();
        SoundManager.instance.PlaySE("click_back");
        // The level is checked on closing, so several purchases in a row are answered once.
        gardeningStatsManager.CheckLevelChanged();
    }

    public void OnPurchase()
    {
        // Time is real time here, and the pause starts only with a purchase that goes through.
        if (gardenDeco == null || !multiPurchaseButton.IsPurchasable() || App.Time.RealNow < nextPurchaseTime)
            return;
        nextPurchaseTime = App.Time.RealNow + PurchasePauseSeconds;
        PlayerData.instance.AddGardenDeco(gardenDeco);
        multiPurchaseButton.Consume();
        // Saved only after both the decoration and its payment are in the data, so that neither is
        // stored without the other.
        PlayerData.instance.SaveWithoutThrottle();
        SoundManager.instance.PlaySE("cash");
        DrawDetailInformation(gardenDeco);
        image.Punch();
        sparkles.Restart();
    }

    public void OnPreview() => TakeToGarden(gardenDecoPrewviewManager.RequestPreview);

    public void OnEditStart() => TakeToGarden(gardenDecoEditManager.RequestPlace);

    void DrawDetailInformation(GardenDeco deco)
    {
        var owned = PlayerData.instance.FindGardenDeco(deco.id);
        // A decoration that was never bought has no entry and counts as 0 owned and 0 placed. With
        // 3 owned of at most 5 and 2 placed, the title ends in (3/5) and both buying and placing
        // are offered; once the third is placed, the picture fades and the place button goes.
        var (own, placed) = (owned?.ownCount ?? 0, owned?.placedCount ?? 0);
        nameText.Text = $"{deco.nameI18n} ({I18n.Format("{0}/{1}", own, deco.maxPossessableCount)})";
        descriptionText.Text = deco.descriptionI18n;
        (image.Sprite, image.Alpha) = (deco.iconSprite, placed < own ? 1 : UnavailableAlpha);
        (placedCountText.Text, gardeningExpText.Text) = ($"{placed}", NumberUtils.FormatNumberWithCommas(deco.gardeningExp));
        multiPurchaseButton.Initialize(deco.currency, deco.price);
        multiPurchaseButton.Active = own < deco.maxPossessableCount;
        placeButton.Active = placed < own;
        seatNote.Active = deco.interactable;
    }

    void TakeToGarden(Action<GardenDeco> request)
    {
        if (gardenDeco is not { category: var category })
            return;
        // Only the rows have a limit, since the other layers replace what they show. A preview is
        // held to it as well.
        if (category is GardenDecoCategory.front or GardenDecoCategory.back
            && GardenDecoEditHelper.GetPlacedGardenDecoCount(category) >= GardenDecoEditHelper.GetMaximumObjectCountByTab(category))
        {
            AlarmManager.instance.Toast("There are too much items in the garden!");
            return;
        }
        request(gardenDeco);
        // Closes the panel even if the request could not make an object.
        OnClose();
        SoundManager.instance.PlaySE("click_normal");
    }
}
