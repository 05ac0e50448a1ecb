/*
 * Lays out the market panel, which starts hidden until OpenPanel shows it. For each merchant there
 * are two nodes in the same place, a working slot and a shuttered booth, and ShowBooths activates
 * one of the two. Both arrays follow the order of Merchant.All, so an index means the same booth
 * in each.
 */
namespace TeaGarden.Game;

public sealed partial class TradeManager
{
    public readonly TradeSlot specialSlot = new TradeSlot(Merchant.Special).Named("special").At(-262, 460);
    public readonly TradeSlot[] slots = [.. Merchant.All.Select((merchant, i) => InBooth(new TradeSlot(merchant), i))];

    readonly Node[] vacantBooths = [.. Merchant.All.Select((_, i) => InBooth(TradeSlot.Shuttered(), i))];
    readonly Node specialWares;
    readonly Node specialPrize;
    readonly Node tradePanel;
    readonly Button refreshButton;
    readonly Node newSlotButton;

    public TradeManager() => this.Fill().Add(tradePanel = new Node("market").Fill().Hidden().With([
        Kit.Backdrop("trade/market"),
        Kit.Image("garden/cloud").At(0, 800).Scaled(0.7f).Moving(Motion.Drift(new Vector2(1500, 0), 110, 0.55f)),
        Kit.Image("trade/bunting").At(0, 750).Moving(Motion.Bob(4, 3)),
        specialWares = new Node().At(268, 450).With(
            Kit.Rays(560),
            specialPrize = Kit.Image($"deco/{SpecialDecoId}").Sized(340).At(0, 10),
            new ParticleEmitter(Effects.Twinkles),
            new Button("prize", ExplainSpecial) { Reacts = false }.Sized(340)),
        Kit.Ribbon("tradeSpecial", 330).At(268, 246).Scaled(0.9f),
        specialSlot,
        .. vacantBooths,
        .. slots,
        newSlotButton = new Node().With(
            Kit.Pill(Theme.Cream).Sized(380, 76).At(0, -80).With(Kit.Text("Add Merchant").OneLine().Fill(24, 6, 24, 6)),
            Kit.Button("newSlot", ClickNewSlotButton, Tone.Sun, new Row(12,
                Kit.Icon("plus", 52), Kit.Icon("candy", 60), Kit.Label(42, NumberUtils.FormatNumberWithCommas(newSlotCost)).Outlined()))
                .Sized(320, 108).At(0, -190)),
        new ParticleEmitter(Effects.Petals),
        Kit.BackButton(ClosePanel),
        refreshButton = Kit.IconButton("refresh", ClickRefresh, "tradeRefresh", 112).At(Engine.Anchor.TopRight, -40, -32),
    ]));

    /// <summary>
    /// Two columns, filled left to right and then downwards; the integer division gives the row.
    /// Index 0 lands at (-262, -110), 1 at (262, -110), 2 at (-262, -674) and 3 at (262, -674).
    /// ShowBooths also uses it to move the new-slot button onto the first vacant booth.
    /// </summary>
    static T InBooth<T>(T node, int index) where T : Node => node.At(index % 2 == 0 ? -262 : 262, -110 - index / 2 * 564);
}
