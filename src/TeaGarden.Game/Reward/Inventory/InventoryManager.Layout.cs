/*
 * Builds the two sheets of the bag, both hidden at first: the tabbed inventory, whose cells open
 * details, and the choice panel, whose cells select.
 */
namespace TeaGarden.Game;

public sealed partial class InventoryManager
{
    readonly Node inventoryPanel;
    readonly TabButton teabagBtn;
    readonly TabButton foodBtn;
    readonly TabButton etcBtn;
    readonly ItemGrid slots;
    /// <summary>
    /// Lies inside the grid; FillTab shows it only when the current tab has no entries.
    /// </summary>
    readonly Node empty = new Column(0, Kit.EmptyNote("inventoryEmpty")).Padded(56, 40).Backed(Kit.Panel(Theme.Cream));
    readonly Node selectItemPanel;
    readonly ItemGrid selectItemSlots;
    /// <summary>
    /// Built without an action, because OfferChoice attaches the one that fits the bag being
    /// opened.
    /// </summary>
    readonly Button selectItemConfirm;

    public InventoryManager() => this.Fill().Add(
        inventoryPanel = Kit.Sheet("hudBag", Close,
            new Row(16,
                teabagBtn = Tab("inventoryTeabags", category.teabag),
                foodBtn = Tab("inventoryFoods", category.food),
                etcBtn = Tab("inventoryItems", category.etc)),
            slots = new ItemGrid(1110, ViewItemDetail).With(empty)).Named("bag").Hidden(),
        selectItemPanel = Kit.Sheet("inventoryChoose", CloseSelectItemPanel,
            selectItemSlots = new ItemGrid(900, SelectItem),
            selectItemConfirm = Kit.Button("inventoryTake", null).Named("confirm")).Named("choice").Hidden());

    /// <summary>
    /// The enum member's own name goes into the node's name, as in tab_food.
    /// </summary>
    TabButton Tab(string key, category tab) => new TabButton(key, () => UpdateInven(tab)).Wide(256).Named($"tab_{tab}");
}
