/*
 * Lays out one row of the upgrade list: picture, description, leaves and buy button. The leaf row
 * starts empty, because the number of leaves is known only when Refresh asks the upgrade for its
 * maximum level.
 */
namespace TeaGarden.Game;

public sealed partial class CafeManageSlot
{
    public readonly Button button;

    readonly Label text;
    readonly Label cost;
    readonly Row leafRow = new(2);
    readonly List<Image> leafs = [];
    readonly Sprite? leafFill = Sprites.Load("UI/icon_leaf");
    readonly Sprite? leafEmpty = Sprites.Load("cafe/upgrade/leaf_empty");
    readonly ParticleEmitter leafParticle = new(Effects.Leaves with { Count = 5, Size = (30, 44) }, Effects.Sparkles with { Count = 8 });

    /// <summary>
    /// The caller supplies the picture, so that an icon, an image or a dressed figure can all stand
    /// on the same disc.
    /// </summary>
    public CafeManageSlot(string name, Node picture) : base(name) => this.Sized(796, 160).With(
        Kit.Card().Fill(),
        Kit.Disc(Theme.Cream, 124).At(Engine.Anchor.Left, 14).With(picture),
        text = Kit.Label(32).AlignLeft().Sized(410, 84).At(Engine.Anchor.Left, 152, 26),
        leafRow.At(Engine.Anchor.Left, 150, -42),
        button = Kit.Button("buy", OnUpgrade, Tone.Leaf, new Row(6, Kit.Icon("coin", 48), cost = Kit.Label(34).Outlined()))
            .Sized(210, 108).At(Engine.Anchor.Right, -16),
        leafParticle.Hidden());
}
