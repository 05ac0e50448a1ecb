/*
 * Builds the screen's node tree once, in the constructor: the creature controllers, a canvas for
 * the away panel, and one for the creature panel with the sheet that sells another garden place.
 * That sheet starts hidden, and OpenBuyNmbGardenSlot sets its text, price and button before
 * showing it.
 */
namespace TeaGarden.Game;

public sealed partial class GardenPanelManager
{
    public readonly NimbitSelectPanel NimbitSelectPanel;

    readonly SleepTeabagPanel sleepTeabagPanel = new();
    readonly Sheet buyNmbGardenSlotPanel;
    readonly Button buyNmbGardenSlotButton;
    readonly Label buyNmbGardenSlotCost;
    readonly LocaleText buyNmbGardenSlotText = Kit.Text("buyNmbGardenSlot").WrapAt(720);

    /// <summary>
    /// Field initialisers in the class's other parts have run by now, so nmbControllers is already
    /// filled when it is added here.
    /// </summary>
    public GardenPanelManager() : base("gardenScreen") => Add(
        new Node("creatures").With(nmbControllers),
        new Canvas(Layer.Sheet, order: 1).With(sleepTeabagPanel),
        new Canvas(Layer.Picker, order: -1).With(
            NimbitSelectPanel = new NimbitSelectPanel(CloseNimbitPanelWithMainButtonActive, OpenBuyNmbGardenSlot),
            buyNmbGardenSlotPanel = Kit.Sheet("gardenRoomTitle", CloseBuyNmbGardenSlot,
                Kit.Meadow(
                    Kit.Mascot("Fruit_lemon").Scaled(0.7f).Mirrored().At(-230, -112),
                    Kit.Mascot("Green_none", "talk_happy").Scaled(0.7f).Mirrored().At(-30, -116),
                    Kit.Mascot("Green_none").Scaled(0.7f).At(210, -114).Set(it => it.IsSilhouette = true),
                    Kit.Pill(Theme.Sun).Sized(76).At(210, -52).Moving(Motion.Pulse()).With(Kit.Icon("plus", 54))),
                buyNmbGardenSlotText,
                buyNmbGardenSlotButton = Kit.Button("buy", BuyNmbGardenSlot, Tone.Leaf, Kit.Price("candy", out buyNmbGardenSlotCost)))
                .Named("room").Hidden()));
}
