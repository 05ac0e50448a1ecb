namespace TeaGarden.Game;

/// <summary>What an object of the garden is built from. Templates are shared, so they never change.</summary>
public sealed record ObjectTemplate
{
    /// <summary>The path of the object's picture.</summary>
    public string sprite { get; init; } = "";
}
