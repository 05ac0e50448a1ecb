namespace TeaGarden.Engine;

/// <summary>An endless movement that is a function of real time alone, so it costs nothing until it is drawn.</summary>
public sealed class Motion(float period, Func<float, Motion.Pose> poseAt, float phase = 0)
{
    public static Pose Rest => new(Vector2.Zero, 0, 1);

    /// <summary>Floats up and down.</summary>
    public static Motion Bob(float pixels = 10, float period = 2, float phase = 0) => Sway(new Vector2(0, pixels), period, phase);

    /// <summary>Floats to and fro along a direction.</summary>
    public static Motion Sway(Vector2 reach, float period = 2, float phase = 0) =>
        new(period, t => Rest with { Offset = reach * Wave(t) }, phase);

    public static Motion Pulse(float amount = 0.06f, float period = 1.2f, float phase = 0) =>
        new(period, t => Rest with { Scale = 1 + amount * Wave(t) }, phase);

    public static Motion Rock(float degrees = 4, float period = 2.4f, float phase = 0) =>
        new(period, t => Rest with { Rotation = degrees * Wave(t) }, phase);

    /// <summary>Turns clockwise.</summary>
    public static Motion Spin(float period = 1) => new(period, t => Rest with { Rotation = -360 * t });

    /// <summary>Crosses a distance centred on the node's place, then begins again.</summary>
    public static Motion Drift(Vector2 distance, float period, float phase = 0) =>
        new(period, t => Rest with { Offset = distance * (t - 0.5f) }, phase);

    internal Pose PoseAt(double seconds) => poseAt((float)((seconds / period + phase) % 1));

    static float Wave(float t) => MathF.Sin(t * MathF.Tau);

    /// <summary>What a motion adds to a node's own place: pixels, degrees and a factor.</summary>
    public readonly record struct Pose(Vector2 Offset, float Rotation, float Scale);
}
