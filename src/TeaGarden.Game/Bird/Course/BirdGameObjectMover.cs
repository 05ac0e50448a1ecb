namespace TeaGarden.Game;

/// <summary>Carries its parent, a gate or a cloud, to the left, and destroys it once it is past the remover.</summary>
public sealed class BirdGameObjectMover : Component
{
    public BirdGameObjectMover() =>
        Add(new RigidBody { IsTrigger = true }.Sized(100)).TriggerExited.AddListener(OnTriggerExit);

    public float xMovesIn1Second { get; private set; }
    public bool isMovable { get; private set; } = true;

    float Stride => isMovable ? xMovesIn1Second * FrameTime.FixedDelta : 0;

    public void Initialize(float speed) => ChangeSpeed(speed);

    public void ChangeSpeed(float speed) => xMovesIn1Second = speed;

    public void Stop() => isMovable = false;

    protected override void OnFixedStep()
    {
        Parent?.X -= Stride;
        // The physics must find the colliders where they really are, and not where the last frame showed them.
        Parent?.Nudge = Vector2.Zero;
    }

    protected override void OnUpdate() => Parent?.Nudge = new Vector2(Stride * (1 - App.Time.FixedFraction), 0);

    void OnTriggerExit(RigidBody other)
    {
        if (other.Tag == BirdTags.Remover)
            Parent?.Destroy();
    }
}
