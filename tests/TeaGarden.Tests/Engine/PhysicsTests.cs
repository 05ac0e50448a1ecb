/*
 * Checks that bodies move, collide and trigger alike in the world and in an interface canvas. The
 * constructor adds a canvas to the scene root, and each test places bodies there or in the root
 * itself, lets time pass, and compares positions or the events heard. Sizes are in pixels in both
 * places, but positions are in pixels in the canvas and in units in the world, 100 pixels to the
 * unit.
 */
namespace TeaGarden.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly TestApp app = new();
    readonly Node canvas;

    public PhysicsTests() => canvas = app.App.Scenes.Root.Add(new Canvas(0));

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jump_reaches_its_height_and_lands_once_whatever_the_camera_does(bool inCanvas)
    {
        // Only positions are divided by this unit; the sizes and the launch speed below are the
        // same for both cases.
        var (parent, unit) = inCanvas ? (canvas, 100f) : (app.App.Scenes.Root, 1f);
        var body = new RigidBody(BodyKind.Dynamic) { Mass = 2, GravityScale = 5, FixedRotation = true };
        var jumper = parent.Add(new Node().Sized(100).With(body));
        parent.Add(new Node().Sized(1000, 100).At(0, -unit).With(new RigidBody(tag: "ground")));
        // Lets the body come to rest on the ground before anyone listens, so the first contact is
        // not counted as a landing.
        app.Wait(0.2f);
        var landings = new List<string>();
        body.CollisionEntered.AddListener(other => landings.Add(other.Tag));

        body.Velocity = new(0, 10);
        var highest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            // Moves and zooms the camera in each frame. The canvas follows the camera, but its
            // bodies must not feel that as motion.
            App.Current.Camera.Position += new Vector2(0.3f, 0.1f);
            App.Current.Camera.HalfHeight *= 0.99f;
            App.Current.Step(1 / 60f);
            highest = Math.Max(highest, jumper.Y / unit);
        }

        // At a gravity of 9.81 times the scale of 5, a launch at 10 rises 100 / (2 × 49.05), about
        // 1.02 units.
        Assert.InRange(highest, 0.9f, 1.05f);
        Assert.InRange(jumper.Position.Length() / unit, 0, 0.03f);
        Assert.Equal(["ground"], landings);
    }

    [Fact]
    public void A_moving_body_is_shown_at_an_even_pace_between_steps()
    {
        var mover = app.App.Scenes.Root.Add(new Node().Sized(50).With(new RigidBody(BodyKind.Kinematic) { Velocity = new(1.44f, 0) }));
        app.Wait(0.1f);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = mover.WorldPosition.X;
            App.Current.Step(1 / 144f);
            // At 1.44 units a second, a frame of 1/144 second covers 0.01. Frames and physics
            // steps need not coincide, so the shown position must be smoothed between steps, or
            // some frames would stand still and others jump.
            Assert.Equal(0.01f, mover.WorldPosition.X - before, 0.0005f);
        }
    }

    [Fact]
    public void A_trigger_notices_bodies_that_code_moves_or_hides_but_not_those_of_the_world_behind()
    {
        var trigger = new RigidBody { IsTrigger = true, IsCircle = true }.Sized(200);
        canvas.Add(new Node().With(trigger));
        app.App.Scenes.Root.Add(new Node().Sized(100).With(new RigidBody(tag: "world")));
        // The nearest corner is at (90, 90), about 127 from the centre and so outside the circle
        // of radius 100, though a square trigger would already touch it.
        var box = canvas.Add(new Node().Sized(100).At(140, 140).With(new RigidBody(BodyKind.Kinematic, "box")));
        var heard = new List<string>();
        trigger.TriggerEntered.AddListener(other => heard.Add("in " + other.Tag));
        trigger.TriggerExited.AddListener(other => heard.Add("out " + other.Tag));

        app.Wait(0.1f);
        Assert.Empty(heard);
        // The box's near edge goes to 90, which is inside, then to 110, outside. Doubling its
        // width brings the edge to 60, inside again even though the scale is mirrored, and hiding
        // it counts as leaving.
        foreach (var change in new Action[] { () => box.Y = 0, () => box.X = 160, () => box.Scale = new(-2, 1), box.Hide })
        {
            change();
            app.Wait(0.1f);
        }
        Assert.Equal(["in box", "out box", "in box", "out box"], heard);
    }

    [Fact]
    public void Listeners_may_destroy_what_they_touch_and_stop_the_body()
    {
        var body = new RigidBody(BodyKind.Dynamic) { IsCircle = true };
        var faller = canvas.Add(new Node().Sized(100).With(body));
        Node Pickup() => canvas.Add(new Node().Sized(40).At(0, -200).With(new RigidBody { IsTrigger = true }));
        // Both lie in the same spot, so they are touched together, and destroying one must not
        // lose the event of the other.
        Node[] pickups = [Pickup(), Pickup()];
        var spike = canvas.Add(new Node().Sized(100).At(0, -500).With(new RigidBody()));
        var collected = 0;
        body.TriggerEntered.AddListener(other =>
        {
            collected++;
            other.Parent!.Destroy();
        });
        body.CollisionEntered.AddListener(_ =>
        {
            (body.Kind, body.Velocity) = (BodyKind.Kinematic, Vector2.Zero);
            spike.Destroy();
        });

        app.Wait(3);
        Assert.Equal(pickups.Length, collected);
        // The spike's top is at -450 and the body's radius is 50, so it stops at about -400.
        Assert.InRange(faller.Y, -405, -395);
    }
}
