namespace TeaGarden.Game;

public sealed partial class NMBSlot
{
    static readonly Color placedColor = new(0.88f, 0.86f, 0.84f);
    static readonly Color PlacedNook = Color.Lerp(Theme.Cream, Theme.Leaf, 0.45f);

    public readonly Button btn_place;
    public readonly Button btn_unplace;

    readonly Figure figureView = new("creature") { UseRealTime = true };
    readonly Box nook;
    readonly Button stand;
    readonly Label levelTxt = Kit.Label(Theme.SmallText);
    readonly Label nametxt = Kit.Label(Theme.SmallText);
    readonly LocaleText placeButtonText = Kit.Text("Place");
    readonly Image rank = new();
    readonly Node newEff;
    readonly Node invenTagImage;

    public NMBSlot() : base("slot", active: false) => this.Sized(260, NmbShelf.ShelfHeight).Add(
        nook = new Box(Theme.Sand, 36).Sized(252, 250).At(0, 126),
        stand = new Button("stats", OpenStatWindow).Sized(250, 250).At(0, 126).Pivoted(Engine.Anchor.Bottom).With(
            new Node().At(Engine.Anchor.Bottom).Scaled(0.78f).With(figureView),
            rank.At(Engine.Anchor.TopLeft, 10, -10),
            newEff = Kit.Pill(Theme.Berry).Sized(112, 48).At(Engine.Anchor.TopRight, -6, -8).Moving(Motion.Pulse()).Named("new")
                .With(Kit.Text("slotNew", Theme.SmallText).Outlined().OneLine().Fill(8, 0, 8, 0))),
        new Row(6, Kit.Text("slotLevel", Theme.SmallText), levelTxt).Padded(18, 4).Backed(Kit.Pill(Theme.Cream)).At(0, -22),
        nametxt.Sized(256, 80).At(0, -90),
        btn_place = Choice("place", Place, Tone.Leaf, placeButtonText),
        btn_unplace = Choice("unplace", Unplace, Tone.Wood, Kit.Text("Unplace")),
        invenTagImage = Kit.Pill(Theme.Cream).Sized(84).At(84, 50).Named("farmTag").With(Kit.Icon("farm")));

    static ChunkyButton Choice(string name, Action action, Tone tone, Label word) =>
        Kit.Button(name, action, tone, Kit.Caption(word).FontSize(34).OneLine()).Sized(220, 98).At(0, -182);

    void Dress(NMBData record)
    {
        NMBAppearanceSetter.SetAppearance(record, figureView);
        figureView.SetAnimation(0, "idle", loop: true);
    }
}
