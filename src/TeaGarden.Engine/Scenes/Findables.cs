namespace TeaGarden.Engine;

/// <summary>How many of the nodes that hit tests look for lie in a part of the tree.</summary>
readonly record struct Findables(int HitAreas = 0, int PointerTargets = 0)
{
    public static Findables operator +(Findables a, Findables b) => new(a.HitAreas + b.HitAreas, a.PointerTargets + b.PointerTargets);

    public static Findables operator -(Findables a) => new(-a.HitAreas, -a.PointerTargets);
}
