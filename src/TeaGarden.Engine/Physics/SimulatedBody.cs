/*
 * Carries one body's state between the node tree and the solver. BeforeStep reads the node's pose,
 * refits the shape and hands over velocity and gravity; once the world has stepped, AfterStep adds
 * the change of pose to the node. It also keeps the move, which Smooth turns into a drawing offset
 * until Settle clears it. The pose and outline from BeforeStep are needed by AfterStep, whose
 * rectangle in turn serves Overlaps, so the three must run in that order.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace TeaGarden.Engine;

/// <summary>
/// A <see cref="RigidBody"/> as the solver knows it, for as long as it is active. The nodes hold the truth: each step starts
/// from where they are, so code may move, turn or scale them or their ancestors at any time.
/// </summary>
sealed class SimulatedBody(RigidBody source, Node node, Body body)
{
    const float Gravity = 9.81f;
    const float Friction = 0.4f;
    const float SmallestSide = 0.02f;
    const float SmallestMass = 0.001f;
    /// <summary>
    /// Keeps rounding in the matrices from replacing the fixture at each step.
    /// </summary>
    const float Tolerance = 0.001f;

    readonly bool isInCanvas = node.Closest<Canvas>() != null;
    Fixture? fixture;
    (Rect Outline, float Mass) fitted;
    (SolverVector Position, float Rotation) start;
    Rect reach;
    /// <summary>
    /// In the space of the node's parent, like its position.
    /// </summary>
    Vector2 lastMove;

    public RigidBody Source => source;
    public Body Body => body;

    /// <summary>False once the body has left the world.</summary>
    public bool IsPresent => body.World != null;

    public void BeforeStep()
    {
        Settle();
        var matrix = InPhysicsSpace(node);
        start = (ToSolver(matrix.Translation), MathF.Atan2(matrix.M12, matrix.M11));
        // Undoes only rotation and position, so the node's scale stays in the outline: a shape 1
        // wide under a node scaled by 2 is fitted 2 wide.
        Matrix3x2.Invert(Matrix3x2.CreateRotation(start.Rotation) * Matrix3x2.CreateTranslation(matrix.Translation), out var toBody);
        Fit(source.Bounds.Transform(Matrix3x2.CreateScale(source.Unit) * InPhysicsSpace(source) * toBody));

        body.BodyType = source.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        body.SetTransform(start.Position, start.Rotation);
        body.LinearVelocity = ToSolver(source.Velocity);
        body.AngularVelocity = float.DegreesToRadians(source.AngularVelocity);
        // Comes after the shape and type are set, since they determine the body's mass. The factor
        // of mass makes the acceleration independent of it: at mass 3 the force is -29.43, the
        // acceleration still -9.81.
        body.ApplyForce(new SolverVector(0, -Gravity * source.GravityScale * body.Mass));
    }

    public void AfterStep()
    {
        // Comes before the early return because static bodies take part in overlap tests too.
        reach = fitted.Outline.Transform(Matrix3x2.CreateRotation(body.Rotation) * Matrix3x2.CreateTranslation(FromSolver(body.Position)));
        if (source.Kind == BodyKind.Static || node.Parent == null || !Matrix3x2.Invert(InPhysicsSpace(node.Parent), out var toParent))
            return;
        source.Velocity = FromSolver(body.LinearVelocity);
        source.AngularVelocity = float.RadiansToDegrees(body.AngularVelocity);
        if (source.Kind == BodyKind.Kinematic && source.Velocity == Vector2.Zero && source.AngularVelocity == 0)
            return;
        // A displacement must ignore the parent's position, hence TransformNormal. Under a parent
        // scaled by 2, a move of 1 becomes 0.5.
        lastMove = Vector2.TransformNormal(FromSolver(body.Position - start.Position), toParent);
        node.Position += lastMove;
        // A mirrored parent has a negative determinant and reverses the sense of turning.
        node.Rotation += float.RadiansToDegrees(body.Rotation - start.Rotation) * Math.Sign(toParent.GetDeterminant());
    }

    /// <summary>Shows the node part of the way through its last step, since frames and steps do not coincide.</summary>
    public void Smooth(float fraction)
    {
        // With a move of 0.4 and a fraction of 0.25 the offset is -0.3 before the division by the
        // unit, a quarter of the way along; at 1 it is zero.
        if (lastMove != Vector2.Zero)
            node.Nudge = lastMove * (fraction - 1) / node.Unit;
    }

    /// <summary>Shows the node where it really is.</summary>
    public void Settle()
    {
        // Must precede the clearing, or Smooth would skip its work and leave the old offset.
        Smooth(1);
        lastMove = Vector2.Zero;
    }

    public bool Overlaps(SimulatedBody other)
    {
        // The rectangles are a cheap test before the exact one. A body has no fixture until its
        // first step.
        if (isInCanvas != other.isInCanvas || fixture == null || other.fixture == null || !reach.Overlaps(other.reach))
            return false;
        var (here, there) = (body.GetTransform(), other.Body.GetTransform());
        return Collision.TestOverlap(fixture.Shape, 0, other.fixture.Shape, 0, ref here, ref there);
    }

    static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);

    static Vector2 FromSolver(SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>
    /// For a canvas, takes out the camera's position and zoom, so that 250 pixels are 2.5 units
    /// wherever the camera is.
    /// </summary>
    Matrix3x2 InPhysicsSpace(Node of)
    {
        var camera = node.App.Camera;
        return isInCanvas
            ? of.WorldMatrix * Matrix3x2.CreateTranslation(-camera.Position)
                * Matrix3x2.CreateScale(1 / (camera.PixelSize * Node.PixelsPerUnit))
            : of.WorldMatrix;
    }

    /// <summary>Gives the solver a new shape when the outline, in the body's own space, or the mass has changed.</summary>
    void Fit(Rect outline)
    {
        var change = Vector2.Distance(outline.Min, fitted.Outline.Min) + Vector2.Distance(outline.Max, fitted.Outline.Max);
        if (fixture != null && change < Tolerance && source.Mass == fitted.Mass)
            return;
        if (fixture != null)
            body.Remove(fixture);
        fitted = (outline, source.Mass);

        // A side of zero would give a shape without area, by which the mass is divided below.
        var half = Vector2.Max(outline.Size, new Vector2(SmallestSide)) / 2;
        Shape shape = source.IsCircle
            ? new CircleShape(Math.Min(half.X, half.Y), density: 1) { Position = ToSolver(outline.Center) }
            : new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, ToSolver(outline.Center), angle: 0), density: 1);
        // The solver derives mass from density and area: mass 3 on a rectangle of 2 by 3 needs a
        // density of 0.5.
        shape.Density = Math.Max(source.Mass, SmallestMass) / shape.MassData.Area;

        // Separate categories keep canvas and world bodies apart. A trigger collides with none, so
        // its overlaps have to be found by Overlaps.
        var space = isInCanvas ? Category.Cat1 : Category.Cat2;
        fixture = body.CreateFixture(shape);
        (fixture.Friction, fixture.Restitution) = (Friction, source.Bounciness);
        (fixture.CollisionCategories, fixture.CollidesWith) = (space, source.IsTrigger ? Category.None : space);
    }
}
