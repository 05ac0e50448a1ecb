/*
 * Lays out the sheet for a single decoration and connects its buttons. The labels, picture and
 * seat note start without content of their own and are kept in fields, because
 * DrawDetailInformation fills them each time a decoration is opened or bought. The three buttons
 * lead to OnPreview, OnPurchase and OnEditStart.
 */
namespace TeaGarden.Game;

public sealed partial class GardenDecoDetailPanel
{
    public readonly MultiPurchaseButton multiPurchaseButton;
    public readonly Button placeButton;

    readonly Image image = new();
    readonly Label nameText = Kit.Label(Theme.LargeText + 4).WrapAt(760);
    readonly Label descriptionText = Kit.Label().WrapAt(740);
    readonly Label placedCountText = Kit.Label();
    readonly Label gardeningExpText = Kit.Label();
    /// <summary>
    /// Shown only for decorations that are interactable.
    /// </summary>
    readonly Node seatNote = new Row(10, Kit.Icon("mossock", 56), Kit.Text("decoSeatNote", 32).Colored(Theme.DarkLeaf));
    /// <summary>
    /// Hidden until a purchase restarts it.
    /// </summary>
    readonly ParticleEmitter sparkles = new ParticleEmitter(Effects.Sparkles, Effects.Leaves).Hidden();

    public GardenDecoDetailPanel(GardenDecoEditManager edit, GardenDecoPreviewManager preview, GardeningStatsManager stats)
        : base("decoDetail", active: false)
    {
        (gardenDecoEditManager, gardenDecoPrewviewManager, gardeningStatsManager) = (edit, preview, stats);
        // No title label is passed; nameText heads the content instead, as it changes with the
        // decoration.
        this.Fill().Add(Kit.Sheet(null as Label, OnClose,
            nameText,
            Kit.Panel(Color.Lerp(Theme.Mist, Color.White, 0.4f)).Sized(780, 480).With(
                new Box(Color.Lerp(Theme.Cream, Theme.Leaf, 0.55f), 23).Sized(770, 130).At(Engine.Anchor.Bottom, 0, 5),
                image.Sized(560, 420),
                sparkles),
            descriptionText,
            seatNote,
            new Row(Theme.Gap, Fact("decorate", "decoPlaced", placedCountText), Fact("leaf", "decoExp", gardeningExpText)),
            new Row(14,
                Kit.Button("decoPreview", OnPreview, Tone.Sky).Wide(250).Named("preview"),
                multiPurchaseButton = new MultiPurchaseButton(OnPurchase).Wide(290),
                placeButton = Kit.Button("Place", OnEditStart, Tone.Sun).Wide(250).Named("place"))));
    }

    /// <summary>
    /// Wraps a label that the caller keeps, so the number can change later without rebuilding the
    /// row.
    /// </summary>
    static Node Fact(string icon, string key, Label value) =>
        new Row(12, Kit.Icon(icon, 52), Kit.Text(key, Theme.SmallText).Colored(Theme.FadedInk), value).Padded(22, 12).Backed(Kit.Card());
}
