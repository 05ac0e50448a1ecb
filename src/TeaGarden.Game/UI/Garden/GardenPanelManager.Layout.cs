namespace TeaGarden.Game;

public sealed partial class GardenPanelManager
{
    public readonly NimbitSelectPanel NimbitSelectPanel;

    readonly SleepTeabagPanel sleepTeabagPanel = new();
    readonly Sheet buyNmbGardenSlotPanel;
    readonly Button buyNmbGardenSlotButton;
    readonly Label buyNmbGardenSlotCost;
    readonly LocaleText buyNmbGardenSlotText = Kit.Text("buyNmbGardenSlot").WrapAt(720);

    public GardenPanelManager() : base("gardenScreen") => Add(
        new Node("creatures").With(nmbControllers),
        new Canvas(Layer.Sheet, order: 1).With(sleepTeabagPanel),
        new Canvas(Layer.Picker, order: -1).With(
            NimbitSelectPanel = new NimbitSelectPanel(CloseNimbitPanelWithMainButtonActive, OpenBuyNmbGardenSlot),
            buyNmbGardenSlotPanel = Kit.Sheet("gardenRoomTitle", CloseBuyNmbGardenSlot,
                new Row(Theme.Gap,
                    Kit.Icon("mossock", 180).Moving(Motion.Rock()),
                    Kit.Pill(Theme.Leaf).Sized(96).With(Kit.Icon("plus", 70))),
                buyNmbGardenSlotText,
                buyNmbGardenSlotButton = Kit.Button("buy", BuyNmbGardenSlot, Tone.Leaf, Kit.Price("candy", out buyNmbGardenSlotCost)))
                .Named("room").Hidden()));
}
