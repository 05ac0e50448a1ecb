namespace TeaGarden.Game;

/// <summary>A line of the summary: how many customers gave one rating, and the fame that came of it.</summary>
sealed class RatingLine : Node
{
    readonly Label count;
    readonly Label fame;

    public RatingLine(string icon) => this.Sized(440, 64).With(
        Kit.Icon(icon, 52).At(Engine.Anchor.Left),
        count = Kit.Label(34).AlignLeft().OneLine().Fill(68, 0, 110, 0),
        fame = Kit.Label(34).AlignRight().OneLine().Sized(110, 60).At(Engine.Anchor.Right));

    public void Set(string countText, int fameEarned)
    {
        count.Text = countText;
        (fame.Text, fame.Color) = fameEarned < 0
            ? (NumberUtils.FormatNumberWithCommas(fameEarned), Theme.Berry)
            : (NumberUtils.FormatGain(fameEarned), Theme.DarkLeaf);
    }
}
