namespace TeaGarden.Engine;

/// <summary>Throws out particles of one or more kinds, afresh each time it is shown. They live in its own space and move with it.</summary>
public sealed class ParticleEmitter(params IReadOnlyList<ParticleSettings> kinds) : Component
{
    ParticleSwarm[] swarms = [];

    /// <summary>Whether a burst hides its node when the last particle is gone, so that showing it plays it again.</summary>
    public bool HidesWhenDone { get; init; } = true;

    /// <summary>Whether it goes on while game time stands still.</summary>
    public bool UsesRealTime { get; init; } = true;

    /// <summary>Clearing this lets a stream die away, where hiding the node cuts it off.</summary>
    public bool Emits { get; set; } = true;

    public int ParticleCount => swarms.Sum(swarm => swarm.Count);

    protected override void OnCreate()
    {
        var random = App.Services.GetOrCreate<EffectRandom>();
        swarms = [.. kinds.Select(kind => new ParticleSwarm(kind, App.Content, random))];
    }

    protected override void OnEnable()
    {
        foreach (var swarm in swarms)
            swarm.Restart();
    }

    protected override void OnUpdate()
    {
        foreach (var swarm in swarms)
            swarm.Advance(UsesRealTime ? App.Time.RealDelta : App.Time.Delta, Emits);
        if (HidesWhenDone && Array.TrueForAll(swarms, static swarm => swarm.IsDone))
            Hide();
    }

    protected override void Draw(Painter painter)
    {
        foreach (var swarm in swarms)
            swarm.Draw(painter);
    }

    /// <summary>Apart from the app's random source, so that decoration never changes what the game draws.</summary>
    sealed class EffectRandom() : Random(0);
}
