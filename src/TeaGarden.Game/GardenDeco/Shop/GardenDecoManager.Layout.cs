/*
 * Assembles the decorating screen: the list with its tabs and grid, the edit and preview managers,
 * the statistics and the detail panel. The managers get this object to switch the view back to the
 * list, and the detail panel gets the managers to start their modes. The whole screen starts
 * hidden.
 */
namespace TeaGarden.Game;

public sealed partial class GardenDecoManager
{
    const int Columns = 4;

    public readonly GardenDecoEditManager gardenDecoEditManager;
    public readonly GardenDecoDetailPanel gardenDecoDetailPanel;
    public readonly Node slotPanel;

    readonly GardeningStatsManager gardeningStatsManager = new();
    readonly GardenDecoUsageByCategory gardenDecoUsageByCategory = new();
    readonly Dictionary<GardenDecoCategory, TabButton> tabs;
    readonly Node belowOneRow = Kit.Meadow(
        Kit.Image("deco/front_flowerPots").Sized(250, 170).At(-210, -40),
        Kit.Mascot("Flower_lavender").Scaled(0.75f).At(30, -114),
        Kit.Image("deco/front_wateringCan").Sized(150).At(220, -52)).Scaled(1.1f).At(Engine.Anchor.Bottom, 0, 42);
    readonly Node panel;
    readonly Grid gardenSlotParent;
    readonly ScrollView gardenSlotsScrollRect;

    public GardenDecoManager() : base("decorating")
    {
        // Both managers receive this object while it is still being built, which works because
        // their constructors only store it.
        var preview = new GardenDecoPreviewManager(this);
        // Must come before the detail panel, which takes it, and before the list, whose arrange
        // button binds to its OnEditModeStart.
        gardenDecoEditManager = new GardenDecoEditManager(this);
        gardenDecoDetailPanel = new GardenDecoDetailPanel(gardenDecoEditManager, preview, gardeningStatsManager);
        // One tab for each value of the enum, so a new category gets its tab here by itself, but
        // needs a text under its decoTab_ key.
        tabs = Enum.GetValues<GardenDecoCategory>().ToDictionary(category => category,
            category => new TabButton($"decoTab_{category}", () => SelectCategory(category)).Named($"tab_{category}").Wide(186));
        slotPanel = new Node("list").Sized(1080, 860).At(Engine.Anchor.Bottom).With(
            Kit.Frame().Fill(0, 0, 0, -80),
            gardenDecoUsageByCategory.At(Engine.Anchor.TopLeft, 44, 42),
            Kit.Button("arrange", gardenDecoEditManager.OnEditModeStart, Tone.Sun,
                new Row(10, Kit.Icon("hand", 60), Kit.Text("decoArrange", 38).Outlined()))
                .Sized(320, 104).At(Engine.Anchor.TopRight, -150, 58),
            Kit.CloseButton(OnClose).At(Engine.Anchor.TopRight, -20, 60),
            new Row(12).With(tabs.Values).At(Engine.Anchor.Top, 0, -62),
            belowOneRow,
            gardenSlotsScrollRect = Kit.ScrollGrid(out gardenSlotParent, Columns, 684, gap: 14).Wide(1010).At(Engine.Anchor.Bottom));
        // The managers stand beside the list and not inside it, so their bars don't depend on the
        // list being visible. The detail panel gets a canvas of its own on the sheet layer.
        this.Fill().Add(panel = new Node("decoShop").Fill().Hidden().With(
            slotPanel, gardenDecoEditManager, preview, gardeningStatsManager, new Canvas(Layer.Sheet).With(gardenDecoDetailPanel)));
    }
}
