using System.Text.RegularExpressions;

namespace TeaGarden.Dev;

/// <summary>Something that takes presses or drags, and a point at which a finger lands on it.</summary>
sealed partial record Control(Node Node, Vector2 Point)
{
    public string Path { get; } = Node.ToString();

    /// <summary>Going by its name, it leads towards the garden.</summary>
    public bool IsWayOut => WayOutName().IsMatch(Node.Name);

    /// <summary>It throws the account away, and with it the save that the run was to explore.</summary>
    public bool IsDestructive => Node.Name is "signOut" or "delete";

    [GeneratedRegex("close|back|exit|leave|quit|cancel|skip|outside|dim|later|home", RegexOptions.IgnoreCase)]
    private static partial Regex WayOutName();
}
