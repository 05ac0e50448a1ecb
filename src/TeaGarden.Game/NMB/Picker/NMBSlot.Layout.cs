/*
 * Builds the slot's node tree and dresses its figure. The constructor leaves the slot inactive and
 * wires the creature and the newcomer mark to OpenStatWindow, and the two buttons to Place and
 * Unplace. The nodes kept in fields are those that the other half of the class fills, tints or
 * switches when a creature is added or refreshed.
 */
namespace TeaGarden.Game;

public sealed partial class NMBSlot
{
    static readonly Color placedColor = new(0.95f, 0.95f, 0.92f);
    static readonly Color PlacedNook = Color.Lerp(Theme.Cream, Theme.Leaf, 0.45f);

    /// <summary>The farm tag stands in for the buttons where the picker offers none, and else sits in the nook's corner.</summary>
    static readonly Vector2 TagInsteadOfButton = new(0, -134), TagInNook = new(80, 46);

    public readonly Button btn_place;
    public readonly Button btn_unplace;

    readonly Figure figureView = new("creature") { UseRealTime = true };
    readonly Box nook;
    readonly Button nmbPanel;
    readonly Label levelTxt = Kit.Label(Theme.SmallText);
    readonly Label nametxt = Kit.Label(Theme.SmallText);
    /// <summary>
    /// Kept as a field because ShowButtons swaps its key between Place and Select, while the word
    /// on the other button stays fixed.
    /// </summary>
    readonly LocaleText placeButtonText = Kit.Text("Place");
    readonly Image rank = new();
    readonly Node newEff;
    readonly Node invenTagImage;

    public NMBSlot() : base("slot", active: false) => this.Sized(260, NmbShelf.ShelfHeight).Add(
        Kit.Panel(Color.White).Sized(256, 444).At(0, 26),
        nook = new Box(Theme.Sand, 20).Sized(232, 232).At(0, 120),
        nmbPanel = new Button("stats", OpenStatWindow).Sized(240, 240).At(0, 120).Pivoted(Engine.Anchor.Bottom).With(
            new Node().At(Engine.Anchor.Bottom, -6, 20).Scaled(0.66f).With(figureView),
            rank.At(Engine.Anchor.TopLeft, 10, -10)),
        new Row(6, Kit.Text("slotLevel", Theme.SmallText), levelTxt).Padded(16, 8).Backed(Kit.Pill(Theme.Cream))
            .At(Engine.Anchor.TopRight, 2, -2),
        // The mark looks like something to press, so it opens the newcomer's card as the creature itself does.
        newEff = new Button("new", OpenStatWindow).Sized(112, Theme.TouchTarget).At(-66, 30).Rotated(8).Moving(Motion.Pulse()).With(
            Kit.Pill(Theme.Berry).Sized(112, 48).With(Kit.Text("slotNew", Theme.SmallText).Outlined().OneLine().Fill(8, 0, 8, 0))),
        nametxt.Sized(232, 80).At(0, -42),
        btn_place = Choice("place", Place, Tone.Leaf, placeButtonText),
        btn_unplace = Choice("unplace", Unplace, Tone.Wood, Kit.Text("Unplace")),
        invenTagImage = Kit.Pill(Theme.Cream).Sized(84).Named("farmTag").With(Kit.Icon("farm")));

    /// <summary>
    /// Both buttons get the same spot, so at most one may be active at a time. RefreshButtonsAndTag
    /// keeps to that on both of its paths.
    /// </summary>
    static ChunkyButton Choice(string name, Action action, Tone tone, Label word) =>
        Kit.Button(name, action, tone, Kit.Caption(word).FontSize(34).OneLine()).Sized(224, 98).At(0, -134);

    /// <summary>
    /// Shared by Prepare and AddNMB, so a slot dressed ahead looks the same as one that is shown.
    /// </summary>
    void Dress(NMBData record)
    {
        NMBAppearanceSetter.SetAppearance(record, figureView);
        figureView.SetAnimation(0, "idle", loop: true);
    }
}
