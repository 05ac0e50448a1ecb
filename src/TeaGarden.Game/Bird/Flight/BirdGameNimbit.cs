/*
 * Moves the player's creature through one flight on a physics body that is either held still or
 * falling. ReadyGame puts it at its start and holds it, StartGame lets it fall and has the report
 * record the start time, and Click gives it upward speed. Contacts come back from the body:
 * triggers count gates and pickups in the report, and an obstacle ends the flight and calls
 * onFinish. Presses and contacts are ignored unless isMovable is set, so nothing counts before
 * StartGame or after the end.
 */
namespace TeaGarden.Game;

/// <summary>The flying creature. It falls, flaps when told to, collects what it touches and ends the flight at an obstacle.</summary>
public sealed class BirdGameNimbit : Component
{
    /// <summary>Smaller than the creature looks, so that a graze is forgiven.</summary>
    public const float BodySize = 100;

    /// <summary>
    /// At the climbing speed of 10 the creature tilts by 22 degrees; a fall is capped at -35
    /// degrees, which it reaches at a speed of about -16.
    /// </summary>
    const float DegreesPerSpeed = 2.2f;
    const float SteepestDive = -35;
    const float TiltRate = 14;

    public readonly Figure figure = new Figure("creature").At(0, -60).Scaled(0.7f).Mirrored();
    public readonly RigidBody nimbitRigidbody = new(BodyKind.Kinematic) { IsCircle = true, FixedRotation = true };

    readonly Node tilt = new();
    readonly Node draught = new ParticleEmitter(Effects.Puff with { Count = 3, Direction = -125, Spread = 50, Size = (40, 64) });
    readonly Node crash = new ParticleEmitter(Effects.Flash, Effects.Stars, Effects.Leaves);
    readonly Node glitter = new ParticleEmitter(Effects.Sparkles);
    Vector2? originPosition;
    float velocity = 10;
    float mass = 2;
    float gravityScale = 2;
    BirdGameReport? birdGameReport;
    Action<BirdGameReport>? onFinish;

    public BirdGameNimbit() : base("flyer") => this.Sized(BodySize).Add(
        nimbitRigidbody,
        draught.At(-30, -50).Hidden(),
        glitter.Hidden(),
        crash.Hidden(),
        // The glow keeps a green creature in sight against green trees.
        tilt.With(Kit.Image("eff/glow").Sized(380).Tinted(Theme.Cream), figure));

    public bool isMovable { get; private set; }

    public void ReadyGame(BirdGameReport report, Action<BirdGameReport> onFinish)
    {
        (birdGameReport, this.onFinish) = (report, onFinish);
        // The first call remembers where the layout put the creature; later calls bring it back
        // there from wherever the last flight ended.
        Position = originPosition ??= Position;
        Rotation = tilt.Rotation = 0;
        Hold();
        figure.SetAnimation(0, "fly", loop: true);
        tilt.SlideIn(new Vector2(-460, -120), 0.7f);
    }

    public void StartGame()
    {
        (nimbitRigidbody.Kind, nimbitRigidbody.Mass, nimbitRigidbody.GravityScale) = (BodyKind.Dynamic, mass, gravityScale);
        birdGameReport?.RecordStartTimestamp();
        isMovable = true;
    }

    public void EndGame()
    {
        Hold();
        birdGameReport?.Complete();
    }

    public void Click()
    {
        if (!isMovable)
            return;
        figure.Perform("fly_jump", then: "fly");
        draught.Restart();
        SoundManager.instance.PlaySE("nmb_click");
        // The speed is set and not added, so a flap climbs alike from a fall or a rise, and quick
        // presses don't pile up.
        nimbitRigidbody.Velocity = new Vector2(0, velocity);
    }

    protected override void OnCreate()
    {
        velocity = DataBase.instance.GetSystemProperty("birdGameNimbitUpVelocity", 10f);
        mass = DataBase.instance.GetSystemProperty("birdGameNimbitMass", 2f);
        gravityScale = DataBase.instance.GetSystemProperty("birdGameNimbitGravityScale", 5f);
        nimbitRigidbody.TriggerEntered.AddListener(OnTriggerEnter);
        nimbitRigidbody.CollisionEntered.AddListener(OnCollisionEnter);
    }

    protected override void OnUpdate()
    {
        var heading = Math.Max(SteepestDive, nimbitRigidbody.Velocity.Y * DegreesPerSpeed);
        // The share of the old tilt that stays shrinks with the frame's length, so the turn looks
        // the same at any frame rate: at 1/60 s, exp(-14/60) keeps about 79% and moves 21% of the
        // way to the heading.
        tilt.Rotation = float.Lerp(heading, tilt.Rotation, MathF.Exp(-TiltRate * App.Time.Delta));
    }

    void Hold()
    {
        (nimbitRigidbody.Kind, nimbitRigidbody.Velocity, nimbitRigidbody.AngularVelocity) = (BodyKind.Kinematic, Vector2.Zero, 0);
        isMovable = false;
    }

    void OnTriggerEnter(RigidBody other)
    {
        if (!isMovable || birdGameReport == null)
            return;
        if (other.Tag == BirdTags.PassTrunk)
        {
            birdGameReport.PassTrunk();
        }
        else if (other.Parent is BirdGamePickup pickup)
        {
            pickup.Consume(birdGameReport);
            glitter.Restart();
            SoundManager.instance.PlaySE(other.Tag == BirdTags.HummingBird ? "receive2" : "pop");
        }
    }

    // A trunk and the thicket can be hit in the same step; only the first ends the flight.
    void OnCollisionEnter(RigidBody other)
    {
        if (!isMovable || other.Tag != BirdTags.Obstacle || birdGameReport == null)
            return;
        // The report is completed before onFinish receives it, because the manager shows its total
        // score at once.
        EndGame();
        figure.SetAnimation(0, "fly_crash", loop: false);
        crash.Restart();
        onFinish?.Invoke(birdGameReport);
        SoundManager.instance.PlaySE("gain");
    }
}
