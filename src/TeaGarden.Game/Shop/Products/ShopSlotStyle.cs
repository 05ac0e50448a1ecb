namespace TeaGarden.Game;

/// <summary>The shapes in which a product is shown.</summary>
public enum ShopSlotStyle
{
    /// <summary>A card, three to a shelf.</summary>
    Small,

    /// <summary>A whole shelf, with the description and the contents.</summary>
    Wide,

    /// <summary>A card on which the creature named by the product's picture path stands alive.</summary>
    Creature,

    /// <summary>A card that also tells how many of the price's teabags the player has.</summary>
    Teabag,
}
