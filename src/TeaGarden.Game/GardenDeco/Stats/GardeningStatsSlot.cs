/*
 * The slot keeps no level of its own: it reads level and value through the functions it was given,
 * and Refresh redraws the text, leaves and button from them. OnUpgrade plays its effect and runs
 * the upgrade action, but leaves it to that action to have the slot refreshed.
 */
namespace TeaGarden.Game;

/// <summary>One gardening stat: what it does, a leaf for each level, and the button that spends a point on it.</summary>
public sealed class GardeningStatsSlot : Node
{
    const float DimmedAlpha = 0.5f;

    readonly string descriptionFormatKey;
    readonly Func<int> referenceLevel;
    readonly Func<float> referenceValue;
    readonly Action upgradeAction;

    readonly Label description = Kit.Label(Theme.SmallText).AlignLeft();
    /// <summary>
    /// There is one leaf for each level that can be reached, so the length of this array also
    /// serves as the highest level.
    /// </summary>
    readonly Image[] leafs = [.. Enumerable.Range(0, GardeningStats.maxStatsLevel).Select(_ => new Image().Sized(50, 54))];
    readonly Node leafParticle = new ParticleEmitter(Effects.Sparkles with { Count = 8, Speed = (150, 400) }).Hidden();
    readonly Button upgradeButton;

    public GardeningStatsSlot(
        string icon, string descriptionFormatKey, Func<int> referenceLevel, Func<float> referenceValue, Action upgradeAction) : base(icon)
    {
        (this.descriptionFormatKey, this.upgradeAction) = (descriptionFormatKey, upgradeAction);
        (this.referenceLevel, this.referenceValue) = (referenceLevel, referenceValue);
        this.Sized(820, 174).Add(
            Kit.Card().Fill(),
            Kit.Icon(icon, 96).At(Engine.Anchor.Left, 20),
            description.Sized(550, 84).At(0, 32),
            new Row(5).With(leafs).At(0, -44),
            upgradeButton = Kit.IconButton("plus", OnUpgrade, size: 100, tone: Tone.Sun).At(Engine.Anchor.Right, -20),
            leafParticle);
    }

    public void Refresh()
    {
        var level = referenceLevel();
        description.Text = I18n.Format(descriptionFormatKey, referenceValue());
        // At level 3 the leaves with index 0, 1 and 2 are full and the rest are empty.
        foreach (var (index, leaf) in leafs.Index())
            leaf.Sprite = Sprites.Load(index < level ? "garden/leaf_full" : "garden/leaf_empty");
        // The button needs both a level still to gain and a point to spend. The first condition
        // also keeps OnUpgrade from indexing past the last leaf.
        upgradeButton.Interactable = level < leafs.Length && PlayerData.instance.gardeningStats.CalculateAvailableStats() > 0;
        upgradeButton.Alpha = upgradeButton.Interactable ? 1 : DimmedAlpha;
    }

    public void OnUpgrade()
    {
        // The leaf is picked before upgradeAction raises the level: at level 2 it is index 2, the
        // third leaf, which is about to fill.
        var leaf = leafs[referenceLevel()];
        leafParticle.WorldPosition = leaf.WorldPosition;
        leafParticle.Restart();
        leaf.Punch(1.6f);
        upgradeAction();
        SoundManager.instance.PlaySE("receive");
    }
}
