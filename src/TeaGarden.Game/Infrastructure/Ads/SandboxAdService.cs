/*
 * Load waits a moment, then puts an advertisement for the next spot on the canvas and answers
 * without an error, whatever the ad unit. Initialize must have added the canvas for it to be seen.
 */
namespace TeaGarden.Game;

/// <summary>Stands where an advertising network would: it plays the garden's own make-believe commercials in turn.</summary>
public sealed class SandboxAdService : Component, IAdService
{
    const float LoadSeconds = 0.2f;

    static readonly SandboxAd.Spot[] Spots =
    [
        new("ad_spa", "Fruit_strawberry", "bath", Theme.Sky, Effects.Bubbles),
        new("ad_pillow", "Flower_chamomile", "nap", Color.Hex("#8F86C9"), Effects.Twinkles),
        new("ad_books", "Herb_mint", "read", Theme.Blush, Effects.Twinkles),
    ];

    readonly Canvas screen = new(Layer.Platform);
    /// <summary>
    /// Counts the loads. The remainder wraps it round: the fourth load has 3 % 3 = 0 and plays the
    /// first spot again.
    /// </summary>
    int nextSpot;

    public void Initialize() => Add(screen);

    public void Load(string adUnitId, Action<IRewardedAd?, AdError?> loaded) =>
        After(Wait.RealSeconds(LoadSeconds), () => loaded(screen.Add(new SandboxAd(Spots[nextSpot++ % Spots.Length])), null));
}
