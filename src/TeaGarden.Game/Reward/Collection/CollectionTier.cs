/*
 * Turns a rank into a frame colour and a star count. NewStars builds the row once, and Dress then
 * shows the first one, two or three of its stars.
 */
namespace TeaGarden.Game;

/// <summary>How the book frames a rank: its colour and its number of stars.</summary>
public readonly record struct CollectionTier(Color Frame, int Stars)
{
    public static readonly CollectionTier tier_r = new(Color.Hex("#D5E8B8"), 1);
    public static readonly CollectionTier tier_sr = new(Theme.Mist, 2);
    public static readonly CollectionTier tier_ur = new(Color.Hex("#FFE08A"), 3);

    /// <summary>
    /// Any other rank, null included, gets the one-star tier.
    /// </summary>
    public static CollectionTier Of(string? rank) => rank switch { "A" => tier_sr, "S" or "U" => tier_ur, _ => tier_r };

    public void Dress(Box frame, Row stars)
    {
        frame.Color = Frame;
        foreach (var (index, star) in stars.Children.Index())
            star.Active = index < Stars;
    }

    public static Row NewStars(float size) => new Row(0).With(Enumerable.Range(0, tier_ur.Stars).Select(_ => Kit.Icon("star", size)));
}
