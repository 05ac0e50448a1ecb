namespace TeaGarden.Game;

/// <summary>A gate: two trunks with a gap between them, centred on the gap.</summary>
public sealed class BirdGameTrunk : Node
{
    public const float TrunkWidth = 170;

    const float TrunkLength = 1100;
    const float randomHeartOffsetStart = -150;
    const float randomHeartOffsetEnd = 150;

    public readonly BirdGameObjectMover birdGameObjectMover = new();

    readonly BirdGameHummingBird bird = new();
    readonly BirdGameHeart heart = new BirdGameHeart().At(380, 0);
    readonly Node topTrunk;
    readonly Node bottomTrunk;

    public BirdGameTrunk(string picture, float gap) : base("gate", active: false) => Add(
        birdGameObjectMover,
        topTrunk = Trunk(picture).At(0, (gap + TrunkLength) / 2),
        bottomTrunk = Trunk(picture).At(0, -(gap + TrunkLength) / 2),
        // Far enough behind the trunks that the creature is nearly clear of them when the gate counts.
        new RigidBody(tag: BirdTags.PassTrunk) { IsTrigger = true }.Sized(20, 2 * Screen.Height).At(TrunkWidth, 0),
        bird,
        heart);

    public void Initialize(bool bird, bool heart, float speed)
    {
        birdGameObjectMover.Initialize(speed);
        (this.bird.Active, this.heart.Active) = (bird, heart);
        if (heart)
            this.heart.Y = App.Random.Range(randomHeartOffsetStart, randomHeartOffsetEnd);
        topTrunk.Scale = new Vector2(App.Random.Sign(), -1);
        bottomTrunk.Scale = new Vector2(App.Random.Sign(), 1);
    }

    public void ChangeSpeed(float speed) => birdGameObjectMover.ChangeSpeed(speed);

    // The rounded end and the twigs stick out of the collider, and do no harm.
    static Node Trunk(string picture) => new Node().Sized(TrunkWidth, TrunkLength).With(
        Kit.Image(picture).At(0, 20),
        new RigidBody(tag: BirdTags.Obstacle));
}
