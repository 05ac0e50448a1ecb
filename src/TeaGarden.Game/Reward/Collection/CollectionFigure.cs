namespace TeaGarden.Game;

/// <summary>A creature in the book: alive and in colour, or the still shadow of one not met yet.</summary>
sealed class CollectionFigure : Node
{
    static readonly Color Shade = Color.Hex("#B49F8A");

    readonly Figure figure = new("creature") { UseRealTime = true };
    readonly Node mystery = Kit.Icon("question", 90).At(0, 86);

    public CollectionFigure() => Add(figure, mystery);

    public void Present(NMBData nmb, bool known)
    {
        NMBAppearanceSetter.SetAppearance(nmb, figure);
        NMBAppearanceSetter.SetDirt(figure, cleanRate: 100);
        figure.SetAnimation(0, "idle", loop: true);
        figure.IsSilhouette = !known;
        (figure.Tint, figure.TimeScale, mystery.Active) = known ? (Color.White, 1, false) : (Shade, 0, true);
    }

    public void Cheer() => figure.Perform("happy");
}
