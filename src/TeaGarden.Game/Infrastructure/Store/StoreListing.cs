namespace TeaGarden.Game;

/// <summary>A consumable that the game offers, and the id under which each storefront knows it.</summary>
public sealed record StoreListing(string Id, IReadOnlyDictionary<string, string> IdsByStorefront)
{
    public const string AndroidStorefront = "GooglePlay";
    public const string AppleStorefront = "MacAppStore";
}
