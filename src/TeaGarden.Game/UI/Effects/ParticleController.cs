namespace TeaGarden.Game;

/// <summary>Plays pooled effects by their index, at a place in the world and after a delay in real time.</summary>
public sealed class ParticleController : Component
{
    readonly IReadOnlyDictionary<int, ParticlePlayer> particles;

    /// <summary>Numbers the players from 0.</summary>
    public ParticleController(params ParticlePlayer[] players) : this(players.Index().ToDictionary())
    {
    }

    public ParticleController(IReadOnlyDictionary<int, ParticlePlayer> players)
    {
        particles = players;
        Add([.. players.Values]);
    }

    public void Play(int index, float delaysec) => Play(index, delaysec, WorldPosition);

    public void Play(int index, float delaysec, Vector2 position)
    {
        particles[index].WorldPosition = position;
        After(Wait.RealSeconds(delaysec), particles[index].Play);
    }
}
