namespace TeaGarden.Game;

/// <summary>The shelves of the player's creatures, on which every feature has one chosen.</summary>
public sealed class NimbitSelectPanel : Node
{
    public readonly Sheet sheet;
    public readonly Button closeButton;
    public readonly Label nmbCountText;

    /// <summary>The count of creatures in the garden, with the way to more room.</summary>
    public readonly Node gardenRow;

    readonly List<NmbShelf> shelfs = [];
    readonly Column slotsParent;
    readonly ScrollView list;

    public NimbitSelectPanel(Action onClose, Action onMoreRoom) : base("picker", active: false)
    {
        sheet = Kit.Sheet("pickerTitle", onClose,
            gardenRow = new Row(Theme.Gap,
                Kit.Text("pickerInGarden"),
                Kit.Counter("mossock", out nmbCountText, 220),
                Kit.IconButton("plus", onMoreRoom, size: 96, tone: Tone.Sun)),
            list = Kit.ScrollList(out slotsParent, 0, gap: 0));
        closeButton = sheet.CloseButton;
        this.Fill().Add(sheet);
    }

    public IEnumerable<NMBSlot> slots => shelfs.SelectMany(shelf => shelf.slotNmbs);

    /// <summary>
    /// Puts up the shelves and dresses the figures ahead, so that the first opening costs its frame no more than the next ones.
    /// Nothing shows, and no creature stops being new.
    /// </summary>
    public void Prepare(IReadOnlyList<NMBData> creatures)
    {
        PutUpShelves(creatures.Count);
        foreach (var (slot, creature) in slots.Zip(creatures))
            slot.Prepare(creature);
    }

    /// <summary>Stands the creatures on the shelves, putting up as many as it takes.</summary>
    public void ShowCreatures(IReadOnlyList<NMBData> creatures)
    {
        const float TallestList = 1330;
        PutUpShelves(creatures.Count);
        foreach (var (index, slot) in slots.Index())
        {
            slot.slotNum = index;
            if (index < creatures.Count)
                slot.AddNMB(creatures[index]);
            else
                slot.RemoveNMB();
        }
        shelfs.ForEach(shelf => shelf.DecideShowOrNot());
        slotsParent.ArrangeTree();
        list.Height = Math.Min(slotsParent.Size.Y, TallestList);
    }

    void PutUpShelves(int creatures)
    {
        while (shelfs.Count * NmbShelf.Capacity < creatures)
            shelfs.Add(slotsParent.Add(new NmbShelf()));
    }
}
