/*
 * Shows and sells one upgrade without knowing which it is. Initialize stores functions instead of
 * values, so each Refresh asks for the current level, price and effect. A tap goes to OnUpgrade,
 * which plays the effect on the next leaf and then calls the purchase.
 */
using System.Globalization;

namespace TeaGarden.Game;

/// <summary>One upgrade of the cafe: what it does now, its level in leaves, and the button that buys the next.</summary>
public sealed partial class CafeManageSlot : Node
{
    CafeUpgrade? upgrade;

    public void Initialize(
        string descriptionFormatKey, Func<int> referenceLevel, Func<int> referenceMaxLevel,
        Func<float> referenceValue, Func<int> referencePrice, Action upgradeAction) =>
        upgrade = new(descriptionFormatKey, referenceLevel, referenceMaxLevel, referenceValue, referencePrice, upgradeAction);

    public void Refresh()
    {
        if (upgrade == null)
            return;
        var (level, max, price) = (upgrade.Level(), upgrade.MaxLevel(), upgrade.Price());
        cost.Text = level >= max ? "-" : NumberUtils.FormatNumberWithCommas(price);
        // Keeps at most one decimal and drops a zero: 12.5 stays 12.5 and 3.0 becomes 3.
        text.Text = I18n.Format(upgrade.DescriptionKey, upgrade.Value().ToString("0.#", CultureInfo.InvariantCulture));
        // Leaves are only ever added; any beyond the maximum are hidden in the loop below.
        while (leafs.Count < max)
            leafs.Add(leafRow.Add(new Image().Sized(38)));
        foreach (var (index, leaf) in leafs.Index())
            (leaf.Sprite, leaf.Active) = (index < level ? leafFill : leafEmpty, index < max);
        button.Interactable = level < max && price < PlayerData.instance.gold;
        button.Alpha = button.Interactable ? 1 : 0.5f;
    }

    public void OnUpgrade()
    {
        if (upgrade == null)
            return;
        // With two levels bought, leaves 0 and 1 are full and index 2 is the one about to fill, so
        // the level must be read before Buy raises it. Refresh must have made the leaves, and at
        // the maximum level there is none to find.
        var leaf = leafs[upgrade.Level()];
        leafParticle.WorldPosition = leaf.WorldPosition;
        leafParticle.Restart();
        leaf.Punch(1.8f, 0.4f);
        upgrade.Buy();
        SoundManager.instance.PlaySE("receive");
    }

    sealed record CafeUpgrade(string DescriptionKey, Func<int> Level, Func<int> MaxLevel, Func<float> Value, Func<int> Price, Action Buy);
}
