namespace TeaGarden.Game;

/// <summary>Shows one row of the odds popup.</summary>
public sealed class ProbabilityTableRecordView : Node
{
    readonly Node divider = Kit.Divider();
    readonly Label headerText = Kit.Label(40).Colored(Theme.DarkLeaf).Fill();
    readonly Label nameText = Kit.Label(34).AlignLeft().Fill(16, 0, 270, 0);
    readonly Label probabilityText = Kit.Label(34).AlignRight().Colored(Theme.DarkWood).Fill(560, 0, 24, 0);

    public ProbabilityTableRecordView() => this.FillWidth().With(divider, headerText, nameText, probabilityText);

    public void Initialize(ProbabilityTableRecord record)
    {
        Height = record.divider ? 24 : 60;
        divider.Active = record.divider;
        headerText.Active = record is { divider: false, head: true };
        nameText.Active = probabilityText.Active = record is { divider: false, head: false };
        headerText.Text = nameText.Text = record.name;
        probabilityText.Text = record.description;
    }
}
