namespace TeaGarden.Engine;

/// <summary>A joint that turns and scales about <paramref name="Pivot"/>. <paramref name="Parent"/> is a bone's index, or -1.</summary>
public sealed record RigBone(string Name, int Parent, Vector2 Pivot);
