/*
 * Builds the food shelf and plays the eating of a snack. The constructor nests the tray and the
 * held snack in a panel that starts hidden, while the mouthful stands beside that panel, so
 * closing the shelf does not hide a snack still being eaten.
 */
namespace TeaGarden.Game;

public sealed partial class FeedManager
{
    public readonly Node invenPanel;
    public readonly Button closeBtn;

    readonly Row slotsParent;
    readonly Node empty;
    readonly Image heldFood = new Image().Sized(190).Moving(Motion.Rock(8, 0.7f)).Hidden();
    readonly Image mouthful = new Image().Sized(170).Hidden();

    public FeedManager() : base("meal") => this.Fill().Add(
        mouthful,
        invenPanel = new Node("panel").Fill().Hidden().With(
            NimbitPanelManager.Tray(
                Kit.ScrollRow(out slotsParent, height: 250, gap: 8).FillWidth(16).At(Engine.Anchor.Bottom, 0, 6),
                Kit.Text("Drag a snack to your Mossock", 32).OneLine().Sized(760, 44).At(Engine.Anchor.Top, 0, -34),
                empty = Kit.Text("No snacks left. The shop and the farm have more.").Colored(Theme.FadedInk).WrapAt(760).At(0, -36),
                closeBtn = Kit.CloseButton(ClosePanel).At(Engine.Anchor.TopRight, -20, 44)),
            heldFood));

    /// <summary>The snack dwindles at the creature's mouth, a bite at a time.</summary>
    void Nibble(Item food, NMBController nmb)
    {
        (mouthful.Sprite, mouthful.WorldPosition) = (food.sprite, nmb.Mouth);
        mouthful.Show();
        // After a short hold at full size, each bite shrinks the snack and lets it spring back a
        // little: 0.74 then 0.78, 0.48 then 0.52, and finally 0, when it is hidden.
        mouthful.Keyframes("bites", 1.4f, size => mouthful.Squash = size, 1, 1, 0.74f, 0.78f, 0.48f, 0.52f, 0).Then(mouthful.Hide);
    }
}
