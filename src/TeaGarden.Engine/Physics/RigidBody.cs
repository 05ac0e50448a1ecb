namespace TeaGarden.Engine;

/// <summary>
/// Gives its parent node a body. The shape is this node's rectangle (the parent's, unless it is sized), or the circle inside it.
/// Speeds are world units a second; in a canvas a unit is 100 pixels wherever the camera is, and bodies meet only their like there.
/// </summary>
public sealed class RigidBody(BodyKind kind = BodyKind.Static, string tag = "") : Component
{
    SimulatedBody? simulated;

    public BodyKind Kind { get; set; } = kind;

    /// <summary>Tells whoever touches this body what it is.</summary>
    public string Tag { get; } = tag;

    /// <summary>A trigger stops nothing; it and any body that overlaps it are only told of each other.</summary>
    public bool IsTrigger { get; init; }

    public bool IsCircle { get; init; }
    public bool FixedRotation { get; init; }

    /// <summary>How much of its speed it keeps in a bounce, from 0 to 1.</summary>
    public float Bounciness { get; init; }

    public float Mass { get; set; } = 1;
    public float GravityScale { get; set; } = 1;
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Raised with the other body when two solids meet, of which at least one is dynamic.</summary>
    public Signal<RigidBody> CollisionEntered { get; } = new();

    /// <summary>Raised with the other body, whatever their kinds, when two begin to overlap and either is a trigger.</summary>
    public Signal<RigidBody> TriggerEntered { get; } = new();

    /// <summary>Raised when such an overlap ends, also because the other body went inactive.</summary>
    public Signal<RigidBody> TriggerExited { get; } = new();

    protected override Vector2 NaturalSize => Parent?.Size ?? Vector2.Zero;

    protected override void OnEnable()
    {
        if (Parent != null)
            simulated = App.Services.GetOrCreate(() => new PhysicsWorld(App)).Add(this, Parent);
    }

    protected override void OnUpdate() => simulated?.Smooth(App.Time.FixedFraction);

    protected override void OnDisable()
    {
        if (simulated != null)
            App.Services.Get<PhysicsWorld>().Remove(simulated);
        simulated = null;
    }
}
