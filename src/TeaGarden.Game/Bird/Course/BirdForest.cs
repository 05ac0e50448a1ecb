namespace TeaGarden.Game;

/// <summary>The forest, in layers that slide past the slower the farther off they are.</summary>
public sealed class BirdForest : Node
{
    /// <param name="course">What stands between the trees and the thicket.</param>
    public BirdForest(Node course)
    {
        this.Fill().Add(
            Kit.Backdrop("bird/sky"),
            new BirdGameCloudSpawner().At(820, 0),
            new BirdGameBushMover("bird/hills", pace: 0.1f).At(0, -20),
            new BirdGameBushMover("bird/far_trees", pace: 0.25f).At(0, -230),
            new BirdGameBushMover("bird/near_trees", pace: 0.5f).At(0, -430),
            new ParticleEmitter(Effects.Twinkles with { Area = new(Screen.Width, 900), Rate = 5, Size = (20, 42) }).At(0, -200),
            new ParticleEmitter(Effects.Petals with { Rate = 2.5f, Direction = -150 }),
            course,
            new BirdGameBushMover("bird/canopy").At(0, 840),
            new BirdGameBushMover("bird/thicket").At(0, -790),
            new Node().Sized(100, Screen.Height).At(-1000, 0).With(new RigidBody(tag: BirdTags.Remover) { IsTrigger = true }));
    }

    public IEnumerable<BirdGameBushMover> Strips => Children.OfType<BirdGameBushMover>();
}
