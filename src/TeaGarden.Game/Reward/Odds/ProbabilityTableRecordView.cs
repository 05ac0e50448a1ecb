/*
 * Lays out one row in one of four forms: divider, heading, note or entry with odds. Initialize
 * switches the parts on and off and sets the height to match.
 */
namespace TeaGarden.Game;

/// <summary>Shows one row of the odds popup.</summary>
public sealed class ProbabilityTableRecordView : Node
{
    readonly Node divider = Kit.Divider();
    readonly Box plate = new Box(Theme.Sand, Theme.Radius).Fill(0, 0, 16, 0);
    readonly Image picture = new Image().Sized(72).At(Engine.Anchor.Left, 14);
    readonly Label headerText = Kit.Label(40).Outlined().Fill();
    readonly Label nameText = Kit.Label(32).AlignLeft();
    readonly Label probabilityText = Kit.Label(32).AlignRight().Fill(570, 0, 40, 0);

    public ProbabilityTableRecordView() => this.FillWidth().With(divider, plate, picture, headerText, nameText, probabilityText);

    public void Initialize(ProbabilityTableRecord record)
    {
        // A divider without text also counts as a note here, so the height and the plate test for
        // a divider first.
        var isNote = record is { head: false, description: "" };
        Height = record.divider ? 24 : isNote ? 56 : 84;
        divider.Active = record.divider;
        (plate.Active, plate.Color) = (!record.divider && !isNote, record.head ? Theme.Leaf : Theme.Sand);
        picture.Sprite = record.picture;
        headerText.Active = record is { divider: false, head: true };
        nameText.Active = probabilityText.Active = record is { divider: false, head: false };
        // With a picture the name starts at 100, past the picture's right edge at 14 + 72 = 86. A
        // note has no odds to leave room for on the right.
        nameText.Fill(record.picture == null ? 24 : 100, 0, isNote ? 24 : 240, 0);
        headerText.Text = nameText.Text = record.name;
        probabilityText.Text = record.description;
    }
}
