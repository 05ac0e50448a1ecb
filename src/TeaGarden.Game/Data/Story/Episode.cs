namespace TeaGarden.Game;

/// <summary>Holds the lines of one episode, read from the data file of its name.</summary>
public sealed class Episode(string id) : Component(id)
{
    public readonly string id = id;

    public List<Story> storys { get; private set; } = [];

    protected override void OnEnable() => storys = JsonLoader.GetByFileName<List<Story>>($"{id}.json");
}
