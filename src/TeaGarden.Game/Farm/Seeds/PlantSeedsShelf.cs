/*
 * Lays out a fixed row of packets on one plank and fills it from a group of seeds, hiding the
 * packets left over.
 */
namespace TeaGarden.Game;

/// <summary>One plank of seed packets.</summary>
public sealed class PlantSeedsShelf : Node
{
    public const int Capacity = 3;

    /// <summary>
    /// Places the packets at -264, 0 and 264. At 256 wide, they leave gaps of 8.
    /// </summary>
    readonly PlantSeedSlot[] plantSeedSlots =
        [.. Enumerable.Range(0, Capacity).Select(index => new PlantSeedSlot().At((index - 1) * 264, 0))];

    public PlantSeedsShelf() : base("shelf") => this.Sized(800, 350).Add([
        new Box(Theme.Sand, Theme.Radius).Fill(8, 0, 8, 40),
        Kit.Panel(Theme.Wood, 18).Sized(800, 96).At(Engine.Anchor.Bottom),
        .. plantSeedSlots,
    ]);

    public void Initialize(PlantSeedInventory inventory, IReadOnlyList<PlantSeed> seeds)
    {
        // Seeds beyond Capacity would not be shown, so the caller splits its list by that number.
        foreach (var (index, slot) in plantSeedSlots.Index())
        {
            slot.Active = index < seeds.Count;
            if (slot.Active)
                slot.Initialize(inventory, seeds[index]);
        }
    }
}
