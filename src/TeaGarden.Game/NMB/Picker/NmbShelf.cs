namespace TeaGarden.Game;

/// <summary>A plank of the creature panel with the slots that stand on it.</summary>
public sealed class NmbShelf : Node
{
    public const int Capacity = 3;
    public const float ShelfHeight = 520;

    public readonly NMBSlot[] slotNmbs = [.. Enumerable.Range(-1, Capacity).Select(place => new NMBSlot().At(place * 268, 0))];

    public NmbShelf() => this.Sized(820, ShelfHeight).With(Kit.Image("garden/shelf").At(0, -222)).With(slotNmbs);

    public void DecideShowOrNot() => Active = slotNmbs.Any(slot => slot.Active);
}
