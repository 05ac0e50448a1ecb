/*
 * Lays out a row of the teabag list, which is itself a button: a tap on it runs Use. Inside lies
 * useCheck, a second button of the row's full size that marks a tea as picked and runs UnUse. Tags
 * and taste marks share one strip under the name, and Display and the AddTeabag methods decide
 * which of them show.
 */
namespace TeaGarden.Game;

public sealed partial class TeabagSlot
{
    /// <summary>
    /// The panel reckons the height of its list from this, so the two change together.
    /// </summary>
    public const float RowHeight = 150;

    /// <summary>
    /// Lifts the name to clear the strip below it; the bird game shows no strip and leaves the name
    /// centred.
    /// </summary>
    const float NameRise = 38;

    readonly Image image;
    readonly Label nameText;
    readonly Label countText;
    readonly Button useCheck;
    readonly Image tag1 = new Image().Sized(200, 72);
    readonly Image tag2 = new Image().Sized(200, 72);
    readonly Dictionary<Stage.Taste, Image> tasteMarks = Enum.GetValues<Stage.Taste>().ToDictionary(it => it, it => Kit.Icon($"{it}", 54));
    readonly Box costPanel;
    readonly Label cost;

    public TeabagSlot(TeabagSelectPanel panel) : base("teabag")
    {
        teabagSelectPanel = panel;
        Clicked.AddListener(Use);
        this.Sized(790, RowHeight).Hidden().Add(
            Kit.Card().Fill(),
            useCheck = new Button("picked", UnUse) { Reacts = false }.Fill().With(
                Kit.Panel(Color.Hex("#D5EBB5")).Fill(),
                Kit.Icon("check", 64).At(Engine.Anchor.TopRight, -70, -2)),
            Kit.Showcase(out image, 128).At(Engine.Anchor.Left, 14),
            countText = Kit.Label(36).Outlined().AlignRight().OneLine().Sized(130, 46).At(Engine.Anchor.BottomLeft, 22, 6),
            nameText = Kit.Label().AlignLeft().OneLine().Sized(460, 48).At(Engine.Anchor.Left, 168),
            new Row(8, tag1, tag2).With(tasteMarks.Values).At(Engine.Anchor.Left, 164, -26),
            costPanel = Kit.Pill(Color.White).Sized(170, 68).At(Engine.Anchor.Right, -18, -28).With(
                Kit.Icon("coin", 54).At(Engine.Anchor.Left, 8),
                cost = Kit.Label().AlignRight().OneLine().Fill(62, 6, 22, 6)));
    }
}
