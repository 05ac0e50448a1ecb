namespace TeaGarden.Game;

/// <summary>One row of the odds popup: a divider, a heading, or an entry with its odds.</summary>
public sealed record ProbabilityTableRecord
{
    public bool divider { get; init; }
    public bool head { get; init; }
    public string name { get; init; } = "";
    public string description { get; init; } = "";
    public Sprite? picture { get; init; }

    /// <summary>An entry whose odds are a percentage.</summary>
    public static ProbabilityTableRecord Entry(string name, float percent, Sprite? picture = null) =>
        new() { name = name, description = $"{percent:G7}%", picture = picture };
}
