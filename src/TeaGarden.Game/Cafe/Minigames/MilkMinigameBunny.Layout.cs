/*
 * Lays out the run and moves its scenery. The bunny stays at BunnyX while ShowCourseAt shifts the
 * course, the verge and the gauge's marker to suit the progress it is given. The animator's run,
 * jump and hit triggers call Pose, and the body's two events call Stumble and Land. ResetCourse
 * belongs at the start of a run, as it puts back the bunny and the tipped obstacles.
 */
namespace TeaGarden.Game;

public sealed partial class MilkMinigameBunny
{
    const float CourseLength = 3000;
    const float BunnyX = -280;
    const float GroundY = -300;
    const float VergeWidth = 480;
    const float BarLength = 700;

    public readonly Node bunny;
    /// <summary>
    /// The numbers are distances along the course, so an obstacle meets the bunny once that much
    /// has been run: 880 of 3000 is a progress of about 0.29.
    /// </summary>
    public readonly Node[] obstacles = [Obstacle("hay", 880), Obstacle("stump", 1620), Obstacle("hay", 2380)];
    /// <summary>
    /// The body is 130 tall and raised by 65, which puts its lower edge at the bunny's origin, so a
    /// Y of GroundY means standing on the ground.
    /// </summary>
    readonly RigidBody bunnyRigidBody =
        new RigidBody(BodyKind.Dynamic) { FixedRotation = true, GravityScale = 3.4f }.Sized(76, 130).At(0, 65);
    readonly Animator animator;
    readonly Slider scroll;
    readonly Node verge;
    readonly Node course;
    readonly Node marker;
    readonly Node shadow;
    readonly Image eye;
    readonly Node[] feet = [Picture("milk/foot").At(-26, 14), Picture("milk/foot").At(16, 14)];
    readonly ParticleEmitter dust = new ParticleEmitter(Effects.Puff with { Count = 4, Size = (40, 70) }).At(BunnyX, GroundY).Hidden();
    readonly ParticleEmitter stars = new ParticleEmitter(Effects.Stars).At(30, 170).Hidden();

    public MilkMinigameBunny() : base("milk", () => Picture("milk/can"))
    {
        stage.Add(
            verge = new Node().At(0, -275).With(
                Enumerable.Range(0, 3).Select(tile => Picture("milk/verge").At((tile - 0.5f) * VergeWidth, 0))),
            new Node().Sized(960, 100).At(0, GroundY - 50).With(new RigidBody(tag: GroundTag)),
            course = new Node().At(0, GroundY).With(obstacles).With(
                Picture("milk/cow").At(CourseLength + 440, 130).Moving(Motion.Rock(1.5f)),
                Picture("milk/can").Scaled(0.7f).At(CourseLength + 200, 60)),
            shadow = new Box(Theme.Shadow, 12).Sized(130, 22).At(BunnyX, GroundY),
            dust,
            bunny = new Node("bunny").With(
                bunnyRigidBody,
                animator = new Animator().With(feet[0], Picture("milk/bunny").At(6, 124).With(eye = new Image().At(46, 6)), feet[1]),
                stars),
            scroll = Kit.Gauge(Color.White, BarLength, 44).At(-30, 335).Set(bar => bar.Bar.Color = Theme.Sky).With(
                Picture("milk/can").Sized(96).At(BarLength / 2 + 44, 6),
                marker = Picture("milk/bunny").Sized(92).At(0, 14).With(Picture("milk/eye").Sized(16).At(17, 2))));
        animator
            .On("run", () => Pose(lean: -6, stride: 38, Motion.Bob(7, 0.28f), "milk/eye"))
            .On("jump", () => Pose(lean: 14, stride: 0, null, "milk/eye", dust))
            .On("hit", () => Pose(lean: 28, stride: 0, Motion.Rock(7, 0.5f), "milk/eye_hit", stars));
        bunnyRigidBody.TriggerEntered.AddListener(Stumble);
        bunnyRigidBody.CollisionEntered.AddListener(Land);
    }

    // The trigger is smaller than the picture, so that a near miss counts as a miss.
    static Node Obstacle(string picture, float distance) => new Node("obstacle").At(distance, 46).With(
        Picture($"milk/{picture}"),
        new RigidBody(tag: ObstacleTag) { IsTrigger = true }.Sized(64, 70).At(0, -10));

    /// <summary>
    /// Children[0] is the picture, because Obstacle adds it before the trigger body; only the
    /// picture tips over.
    /// </summary>
    static void KnockOver(RigidBody obstacle) =>
        obstacle.Parent?.Children[0].Set(picture => picture.Shake()).RotateTo(-18, 0.3f, Ease.OutBack);

    void Pose(float lean, float stride, Motion? motion, string eyePicture, Node? effect = null)
    {
        animator.RotateTo(lean, 0.12f);
        animator.Motion = motion;
        eye.Sprite = Art(eyePicture);
        // The feet swing half a cycle apart, at phases 0 and 0.5; a stride of 0 holds them still.
        for (var i = 0; i < feet.Length; i++)
            feet[i].Motion = Motion.Sway(new Vector2(stride, stride / 5), 0.28f, i / 2f);
        effect?.Restart();
    }

    void ResetCourse()
    {
        bunny.Position = new Vector2(BunnyX, GroundY);
        bunnyRigidBody.Velocity = Vector2.Zero;
        foreach (var obstacle in obstacles)
            obstacle.Children[0].Rotation = 0;
        ShowCourseAt(0);
    }

    void ShowCourseAt(float progress)
    {
        var distance = progress * CourseLength;
        course.X = BunnyX - distance;
        // The remainder stays above -480 and at most 0, so the three tiles, which reach from -480
        // to 960, cover the 960 wide stage at each shift. A distance of 600 gives -120.
        verge.X = -distance % VergeWidth;
        marker.X = (progress - 0.5f) * (BarLength - 40);
        // Falls as the bunny rises: 150 above the ground gives 0.75.
        shadow.Squash = 1 - (bunny.Y - GroundY) / 600;
    }
}
