namespace TeaGarden.Engine;

/// <summary>One part of a posed figure, ready to draw. <paramref name="Transform"/> moves it from its place at rest, y down.</summary>
public readonly record struct RigLayer(RigPart Part, Matrix3x2 Transform, Color Tint);
