namespace TeaGarden.Game;

/// <summary>A few copies of one effect, so that it can be played again before it has ended.</summary>
public sealed class ParticlePlayer : Node
{
    const int DefaultCopies = 3;

    readonly Node[] particles;

    public ParticlePlayer(IEnumerable<Node> copies) => Add(particles = [.. copies.Select(copy => copy.Hidden())]);

    public ParticlePlayer(params ParticleSettings[] kinds)
        : this(Enumerable.Range(0, DefaultCopies).Select(_ => new ParticleEmitter(kinds)))
    {
    }

    /// <summary>Whether the last <see cref="Play"/> found an idle copy.</summary>
    public bool isPlayed { get; private set; }

    public void Play()
    {
        var idle = Array.Find(particles, copy => !copy.Active);
        isPlayed = idle != null;
        (idle ?? particles.FirstOrDefault())?.Restart();
    }
}
