/*
 * Carries the pictures, counts and positions that ShinyRewardAnimator reads. The builder swaps its
 * bag for a changed copy at each property, but adds items to the one list that those copies share.
 */
namespace TeaGarden.Game;

/// <summary>What the reward bag shows: a big picture, and the icons that burst out of it. Lengths are in world units.</summary>
public sealed record ShinyRewardBag
{
    public Picture? mainSprite { get; init; }
    /// <summary>
    /// A copy made by "with" keeps the same list, so items appended before MainSprite or
    /// EndPosition is called are not lost.
    /// </summary>
    public List<ShinyRewardItem> items { get; } = [];
    public float randomRadiusStart { get; init; } = 1.5f;
    public float randomRadiusEnd { get; init; } = 1.6f;
    public Vector2 endPosition { get; init; }

    public static BagBuilder Builder() => new();

    /// <summary>Packs a bag.</summary>
    public sealed class BagBuilder
    {
        ShinyRewardBag bag = new();

        public BagBuilder MainSprite(Picture? sprite) => Keep(bag with { mainSprite = sprite });

        public BagBuilder RandomRadiusStart(float radius) => Keep(bag with { randomRadiusStart = radius });

        public BagBuilder RandomRadiusEnd(float radius) => Keep(bag with { randomRadiusEnd = radius });

        public BagBuilder EndPosition(Vector2 position) => Keep(bag with { endPosition = position });

        public BagBuilder AppendItem(Picture? sprite, int count)
        {
            bag.items.Add(new ShinyRewardItem(sprite, count));
            return this;
        }

        /// <summary>
        /// Returns the bag itself, not a copy: a later AppendItem on the same builder also adds to
        /// it.
        /// </summary>
        public ShinyRewardBag Build() => bag;

        BagBuilder Keep(ShinyRewardBag changed)
        {
            bag = changed;
            return this;
        }
    }
}
