namespace TeaGarden.Game;

/// <summary>One seat of a garden object.</summary>
public sealed class NMBSpace(Node transform, string animation)
{
    /// <summary>Where the seated creature's feet go.</summary>
    public readonly Node transform = transform;

    public readonly string animation = animation;

    public NMBController? usingNmb;
}
