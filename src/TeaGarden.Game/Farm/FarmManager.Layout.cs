/*
 * Builds the node tree of the farm screen in the constructor and keeps the nodes that the other
 * methods of the class switch or fill later. The mat is one large button holding two alternatives,
 * a hint for an empty mat and the creature's figure with its name, and ShowMat decides which of
 * them is active. The slots, the purchase sheet and the seed shelves are created with the fields
 * and hang in the same tree, so they exist before the farm is first opened.
 */
namespace TeaGarden.Game;

public sealed partial class FarmManager
{
    /// <summary>
    /// The ids run from "1" to "6" and are the keys for the slots' saved records and price
    /// properties. The second argument gives each slot its own sway phase, such as 1.11 for slot 3,
    /// so neighbours do not rock in step.
    /// </summary>
    public readonly List<FarmSlot> farmSlots = [.. Enumerable.Range(1, 6).Select(number => new FarmSlot($"{number}", number * 0.37f))];
    public readonly PlantSeedInventory plantSeedInventory = new();
    public readonly FarmSlotPurchaseManager farmSlotPurchaseManager = new();

    /// <summary>The whole mat, empty or not. It opens the creature picker.</summary>
    public readonly Button nimbitChangeButton;

    readonly Node noNimbit;
    readonly Node nimbitFigure;
    readonly Node matButtons;
    readonly Node nimbitAbilityDetailPanel;
    readonly Figure figureGraphic = new("creature") { UseRealTime = true };
    readonly Label nimbitName = Kit.Label().Outlined();
    readonly Label nimbitAbilityDetailText = Kit.Label().Wide(720);

    public FarmManager() : base("farmyard", active: false)
    {
        nimbitChangeButton = new Button("mat", OnNimbitInventoryOpen).Sized(480, 360).At(0, -744).With(
            Kit.Image("farm/mat").At(0, -70),
            noNimbit = new Node("nobody").With(
                Kit.Icon("mossock", 170).Faded(0.55f).At(0, 4),
                Kit.Icon("plus", 76).At(76, 66).Moving(Motion.Pulse(0.1f)),
                Kit.Text("farmChooseHelper").Outlined().At(0, -166)),
            nimbitFigure = new Node("somebody").With(figureGraphic.Scaled(0.92f).At(0, -84), nimbitName.At(0, -166)));
        // The "switch" button invokes the mat button's own click, so both open the picker the same
        // way. nimbitChangeButton must already be assigned here, because its Clicked is read while
        // this expression runs.
        matButtons = new Node().At(0, -744).With(
            Kit.IconButton("ability", OnNimbitAbilityDescriptionPanelOpen, "Abilities").At(-350, 10),
            Kit.IconButton("switch", nimbitChangeButton.Clicked.Invoke, "Change").At(350, 10));
        nimbitAbilityDetailPanel = Kit.Sheet("farmAbilities", OnNimbitAbilityDescriptionPanelClose,
            Kit.Image("farm/watering_can").Sized(170, 144).Moving(Motion.Bob(6)),
            new Column(0, nimbitAbilityDetailText).Padded(40, 32).Backed(new Box(Theme.Sand, Theme.Radius))).Named("abilities").Hidden();
        this.Fill().Add(
            Scenery(),
            new Grid(3, 20).At(0, -130).With(farmSlots),
            nimbitChangeButton,
            matButtons,
            Butterfly(-300, 250, period: 13),
            Butterfly(300, -180, period: 17).Tinted(Color.Hex("#FFD9E6")),
            Kit.BackButton(OnClose),
            nimbitAbilityDetailPanel,
            farmSlotPurchaseManager,
            plantSeedInventory);
    }

    static Node Scenery() => Kit.Backdrop("farm/sky").With(
        Kit.Image("garden/cloud").At(0, 730).Moving(Motion.Drift(new Vector2(1400, 0), 110, 0.3f)),
        Kit.Image("garden/cloud").Scaled(0.65f).At(0, 620).Moving(Motion.Drift(new Vector2(1400, 0), 160, 0.6f)),
        Kit.Image("farm/field"),
        Kit.Image("farm/sails").At(340, 610).Moving(Motion.Spin(18)),
        Kit.Image("farm/scarecrow").At(20, 420).Pivoted(Engine.Anchor.Bottom).Moving(Motion.Rock(3, 4)));

    /// <summary>
    /// Each motion sits on a node of its own: the outer one sways, the middle one bobs and the
    /// image pulses. The bob takes a sixth of the sway's period, about 2.2 for a period of 13.
    /// </summary>
    static Node Butterfly(float x, float y, float period) => new Node().At(x, y).Moving(Motion.Sway(new Vector2(190, 30), period)).With(
        new Node().Moving(Motion.Bob(26, period / 6)).With(Kit.Image("farm/butterfly").Sized(60).Moving(Motion.Pulse(0.14f, 0.3f))));
}
