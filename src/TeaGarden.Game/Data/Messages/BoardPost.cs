namespace TeaGarden.Game;

/// <summary>A notice (category "announce") or an event. Its title and description are shown as they are written.</summary>
public sealed class BoardPost
{
    public long id;
    public string category = "";
    public string? image;
    public string title = "";
    public string description = "";
    public string? link;
    public bool revealed;
    public long createdTimestamp;
    public string? createdAt;
}
