/*
 * Draws one kind as a tappable card: frame and stars by rank, the creature or its silhouette, and
 * a gift while a reward waits. CollectionManager reuses its slots and calls Initialize at every
 * opening, so that method sets each changing piece anew.
 */
namespace TeaGarden.Game;

/// <summary>One kind of creature on the book's lower page.</summary>
public sealed class CollectionSlot : Button
{
    public readonly Node selectImage = Kit.Panel(Theme.Berry, 36).Fill(-10);

    readonly Box tier = Kit.Card().Fill();
    readonly Row stars = CollectionTier.NewStars(36).At(Engine.Anchor.Bottom, 0, 10);
    readonly CollectionFigure nmbGraphic = new CollectionFigure().Scaled(0.55f).At(0, -52);
    readonly Node rewardImage = Kit.Icon("gift", 64).At(Engine.Anchor.TopRight, 8, 8).Moving(Motion.Rock(10, 1)).Named("gift");

    public CollectionSlot(Action action) : base("slot", action) =>
        this.Sized(196, 224).Add(selectImage, tier, nmbGraphic, stars, rewardImage);

    /// <param name="collection">The player's entry for the kind; null while it has not been collected.</param>
    public void Initialize(NMBData kind, Collection? collection)
    {
        Name = kind.id;
        CollectionTier.Of(kind.rank).Dress(tier, stars);
        nmbGraphic.Present(collection?.current ?? kind, known: collection != null);
        // Null matches neither pattern. The gift goes when the baby reward is taken and returns
        // once the creature is adult with that reward unclaimed.
        rewardImage.Active = collection is { hadBabyReward: false } or { isAdult: true, hadAdultReward: false };
        selectImage.Hide();
        Show();
    }

    public void ClearRewardMark() => rewardImage.Hide();
}
