/*
 * Draws a level badge at the left and the ability's text over the rest of the width. Describe and
 * ShowEmpty both end in Write, which sets both texts and both colours together, so a reused line
 * keeps nothing of the ability it showed before.
 */
namespace TeaGarden.Game;

/// <summary>An ability's level on a badge, beside what the ability does.</summary>
public sealed class AbilityLine : Node
{
    public readonly Label level;
    public readonly Label description;

    readonly Box badge;

    public AbilityLine(float width, float height = 110, float textSize = Theme.BodyText)
    {
        // The badge widens with the text but keeps a floor of 156: a size of 30 gives 132 and so
        // 156, a size of 40 gives 176.
        var badgeWidth = Math.Max(156, textSize * 4.4f);
        this.Sized(width, height).Add(
            badge = Kit.Pill(Theme.Wood).Sized(badgeWidth, 60).At(Engine.Anchor.Left)
                .With(level = Kit.Label(Theme.SmallText).Outlined().OneLine().Fill(6)),
            description = Kit.Label(textSize).AlignLeft().Fill(badgeWidth + 16, 0, 0, 0));
    }

    public void Describe(NMBAbilityUpdatable ability) => Describe(ability.upgradeLevel, ability.descriptionI18n);

    public void Describe(int upgradeLevel, string text)
    {
        if (upgradeLevel >= NMBAbilityUpgradeHelper.MaxLevel)
            Write("MAX", text, Theme.Berry, Theme.Ink);
        else
            Write($"{upgradeLevel}", text, Theme.Sky, Theme.Ink);
    }

    public void ShowEmpty() => Write("-", I18n.Format("Select nimbit first!"), Theme.Wood, Theme.FadedInk);

    /// <summary>The line on a card of its own.</summary>
    public Node OnCard(Color color) => new Column(0, this).Padded(24, 10).Backed(Kit.Panel(color));

    void Write(string levelText, string text, Color badgeColor, Color ink) =>
        (level.Text, description.Text, badge.Color, description.Color) = (I18n.Format("Lv. {0}", levelText), text, badgeColor, ink);
}
