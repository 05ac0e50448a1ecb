using System.Globalization;

namespace TeaGarden.Game;

/// <summary>A product of the shop's catalogue; shared, so nobody changes it.</summary>
public sealed class ShopProduct
{
    /// <summary>What a teabag price is in when nothing else is named.</summary>
    public const string DefaultTeabagId = NMBData.StarterId;

    public string id = "";
    public string name = "";
    public string description = "";
    public string tab = "";
    public string group = "";
    public Dictionary<string, string>? extra;

    /// <summary>How often it may be bought (see <see cref="ShopProductConstraint"/>); blank for no limit.</summary>
    public string? constraint;

    public string? spritePath;
    public string currency = "";
    public int price;
    public float priceDollar;

    /// <summary>Names the Function_ method of this class that decides whether it is shown; blank for always.</summary>
    public string? showingDecider;

    public List<ShopProductItem> items = [];
    public string? teabagId;

    public string? figureSkin => spritePath;
    public int goldOrDia => price;
    public int gold => price;
    public int dia => price;
    public bool free => price == 0;
    public string nameI18n => I18n.Format(name);
    public string descriptionI18n => I18n.Format(description);
    public string constraintI18n => StringUtils.IsBlank(constraint) ? "" : I18n.Format(constraint);
    public Sprite? sprite => Sprites.Load(spritePath);
    public bool decideShow => StringUtils.IsBlank(showingDecider) || FunctionCall.AtWithReturn<bool, ShopProduct>(this, showingDecider);

    public string localeCash =>
        I18n.GetCurrentLocale() == Locale.EN ? NumberUtils.FormatNumberWithCommas(priceDollar) : NumberUtils.FormatNumberWithCommas(price);

    public string priceText => currency == Currency.Cash ? $"{I18n.GetCurrentLocale().GetCurrency()} {localeCash}"
        : free ? I18n.Format("FREE") : NumberUtils.FormatNumberWithCommas(price);

    public string priceTeabagId => teabagId ?? DefaultTeabagId;

    public Sprite? currencySprite => currency switch
    {
        Currency.Cash => null,
        Currency.Gold => Sprites.Load(Sprites.GOLD_ICON),
        Currency.StarPiece => Sprites.Load(Sprites.STARPIECE),
        _ => Sprites.Load(Sprites.DIA_ICON),
    };

    /// <summary>Grants every item or none, and notes the purchase against the product's limit. Paying is up to the caller.</summary>
    public RewardDeliveryResult Delivered()
    {
        items.ForEach(item => item.AssertDeliverable());
        var result = RewardDeliveryResult.Of(items, item => item.Delivered());
        if (StringUtils.IsNonBlank(constraint))
            PlayerData.instance.RecordShopProductConstraint(id, constraint);
        return result;
    }

    public string GetExtraOrDefault(string key, string defaultValue) => Extra(key) ?? defaultValue;

    public int GetExtraOrDefault(string key, int defaultValue) =>
        Extra(key) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : defaultValue;

    public bool GetExtraOrDefault(string key, bool defaultValue) => Extra(key) is { } text ? bool.Parse(text) : defaultValue;

    public bool IsOnlyBePurchasedOnce() => group == "DAILY_LIMITED";

    public bool IsOnlyBePurchasedOnceTeabag() => group == "DAILY_TEABAG";

    public bool IsSoldout()
    {
        var player = PlayerData.instance;
        return player.shopConstraints.IsViolated(id)
            || player.boughtDailyLimitedShopProductIds.Contains(id)
            || player.boughtDailyLimitedShopTeabagProductIds.Contains(id);
    }

    public bool Function_HaveRibbonBarista() => PlayerData.instance.haveAssistantNMBLeft;

    string? Extra(string key) => extra?.GetValueOrDefault(key);
}
