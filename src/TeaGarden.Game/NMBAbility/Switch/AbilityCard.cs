/*
 * Lists a creature's abilities under its name, on a fixed set of lines that each call to Describe
 * fills again.
 */
namespace TeaGarden.Game;

/// <summary>A creature's name over all of its abilities.</summary>
public sealed class AbilityCard : Node
{
    readonly Label title = Kit.Label().OneLine();
    readonly AbilityLine[] abilityDescriptions;

    public AbilityCard(float width)
    {
        abilityDescriptions = [.. Enumerable.Range(0, WizardService.MostAbilities).Select(_ => new AbilityLine(width - 40, 124, 30))];
        this.Sized(width, 490).Add(
            Kit.Panel(Theme.Cream).Fill(),
            new Box(Theme.Sand, 20).FillWidth(14).Tall(68).At(Engine.Anchor.Top, 0, -14).With(title.Fill(8)),
            new Column(4, abilityDescriptions).At(Engine.Anchor.Top, 0, -92));
    }

    public void Describe(NMBData? creature)
    {
        title.Text = creature?.nameI18n ?? I18n.Format("abilityEmptyCushion");
        foreach (var (index, line) in abilityDescriptions.Index())
        {
            line.Active = creature == null || index < creature.abilities.Count;
            // Lines past the end of the list are reset as well, so they hold no text of an earlier
            // creature.
            if (creature?.abilities.ElementAtOrDefault(index) is { } ability)
                line.Describe(ability);
            else
                line.ShowEmpty();
        }
    }
}
