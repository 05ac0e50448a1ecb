namespace TeaGarden.Game;

/// <summary>A board of the operators' notices.</summary>
public sealed class Board
{
    public string name = "";
    public List<BoardPost> posts = [];
    public long lastModifiedTimestamp;
}
