/*
 * A slot is reused for different decorations: Initialize binds it to one and replaces its click
 * action, and RefreshPossessText draws the owned count and card colour from the player's data.
 * While enabled it listens for data changes, so a new count shows without the list being rebuilt.
 */
namespace TeaGarden.Game;

/// <summary>One decoration in the shop's list.</summary>
public sealed class GardenSlot : Button
{
    readonly Image image = new();
    readonly Label usageText = Kit.Label(Theme.SmallText);
    readonly Image currencyIcon = new();
    readonly Label priceText = Kit.Label(32);
    readonly Node interactableIcon = Kit.Pill(Theme.Mist).Sized(68).With(Kit.Icon("mossock", 54));
    readonly Box card = Kit.Card();

    public GardenSlot() : base("slot") => this.Sized(234, 304).Add(
        card.Fill(),
        image.Sized(196, 184).At(0, 42),
        interactableIcon.At(Engine.Anchor.TopLeft, 6, -6),
        new Row(0, usageText).Padded(18, 4).Backed(Kit.Pill(Color.White)).At(0, -66),
        new Row(6, currencyIcon.Sized(42), priceText).At(0, -118));

    public GardenDeco? gardenDeco { get; private set; }

    public void Initialize(GardenDeco deco, Action onDetailClick)
    {
        (gardenDeco, Name, image.Sprite, interactableIcon.Active) = (deco, deco.id, deco.iconSprite, deco.interactable);
        // Any currency other than "DIA" gets the gold icon.
        currencyIcon.Sprite = Sprites.Load(deco.currency == "DIA" ? Sprites.DIA_ICON : Sprites.GOLD_ICON);
        priceText.Text = NumberUtils.FormatNumberWithCommas(deco.price);
        // Without this, a tap on a reused slot would also open the decorations it showed before.
        Clicked.RemoveAllListeners();
        Clicked.AddListener(onDetailClick);
        RefreshPossessText();
        Show();
    }

    public void RefreshPossessText()
    {
        // A slot can be enabled, and so hear the event, before Initialize has given it a
        // decoration.
        if (gardenDeco == null)
            return;
        // No record counts as none owned, so with a maximum of 5 the label reads 0/5.
        var ownCount = PlayerData.instance.FindGardenDeco(gardenDeco.id)?.ownCount ?? 0;
        usageText.Text = I18n.Format("{0}/{1}", ownCount, gardenDeco.maxPossessableCount);
        card.Color = ownCount > 0 ? Color.Lerp(Theme.Cream, Theme.Leaf, 0.35f) : Theme.Sand;
    }

    protected override void OnEnable() => RootStore.instance.playerDataChangedEvent.AddListener(RefreshPossessText);

    protected override void OnDisable() => RootStore.instance.playerDataChangedEvent.RemoveListener(RefreshPossessText);
}
