namespace TeaGarden.Game;

/// <summary>The pictures under content/Images, by path without the extension.</summary>
public static class Sprites
{
    public const string GOLD = "item/shop/gold";
    public const string GOLD_STACK = "item/shop/goldStack";
    public const string GOLD_ICON = "UI/icon_coin";
    public const string DIA = "item/shop/candy";
    public const string DIA_STACK = "item/shop/candyStack";
    public const string DIA_ICON = "UI/icon_candy";
    public const string HEART = "eff/heart";
    public const string STARPIECE = "item/etc/starPiece";

    public static Sprite? Load(string? pathname) => ResourceLookup.Find("picture", pathname, App.Current.Content.FindSprite);

    /// <summary>A taste tag's badge, which has its name written on it and so follows the language.</summary>
    public static Sprite? LoadTag(string? tag) => Load((I18n.GetCurrentLocale() == Locale.KR ? "item/tag/" : "item/tag/eng/") + tag);
}
