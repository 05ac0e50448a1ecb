/*
 * Draws a backdrop of light, petals, swaying plants and a butterfly, and blocks input to what lies
 * behind it. The butterfly has two movements: Flutter carries it along its path, while OnUpdate
 * beats the wings on the picture inside. Everything runs by itself once the component is active.
 */
namespace TeaGarden.Game;

/// <summary>Soft light, boughs and flowers behind the creature in the care view. It keeps the pointer from the garden.</summary>
sealed class Bower : Component
{
    const float WingBeatsPerSecond = 3;

    readonly Node wings = Kit.Image("care/butterfly");

    public Bower() : base("bower", active: false) => this.Fill().Blocking().Sorted(Layer.Character, short.MinValue).Add(
        Kit.Image("care/light").Fill().Set(it => it.Stretches = true),
        new ParticleEmitter(Effects.Petals with { Rate = 2.5f, Life = (4, 6), Speed = (60, 110), Size = (34, 52) }),
        new ParticleEmitter(Effects.Twinkles with { Rate = 3, Area = new(1000, 1100), Life = (1.4f, 2) }),
        new Node().At(0, 240).Moving(new Motion(19, Flutter)).With(wings),
        Swaying("care/bough", Engine.Anchor.TopLeft, -30, 30),
        Swaying("care/bough", Engine.Anchor.TopRight, 30, 30).Mirrored(),
        Swaying("care/flowers", Engine.Anchor.BottomLeft, -14, -14),
        Swaying("care/flowers", Engine.Anchor.BottomRight, 14, -50).Mirrored());

    protected override void OnUpdate() =>
        wings.Scale = new(0.65f + 0.35f * (float)Math.Cos(App.Time.RealNow * WingBeatsPerSecond * Math.Tau), 1);

    /// <summary>
    /// The phase comes from the corner, so that the plants don't all sway in step.
    /// </summary>
    static Node Swaying(string picture, Vector2 corner, float x, float y) =>
        Kit.Image(picture).At(corner, x, y).Moving(Motion.Sway(new Vector2(7, 5), 4.5f, phase: corner.X / 3 + corner.Y / 2));

    static Motion.Pose Flutter(float t)
    {
        // A figure of eight, as sin * cos swings twice for each swing of sin. At t = 0.1 the angle
        // is a quarter turn, which puts the butterfly at x = 430 with no tilt. The small wobble
        // makes 13 whole swings a round, so the path closes without a jump.
        var (sin, cos) = MathF.SinCos((t + 0.15f) * MathF.Tau);
        return new(new Vector2(430 * sin, 260 * sin * cos + 18 * MathF.Sin(t * 13 * MathF.Tau)), -28 * cos, 1);
    }
}
