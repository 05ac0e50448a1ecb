namespace TeaGarden.Game;

/// <summary>One toast's localised message.</summary>
public sealed record ToastItem(string message)
{
    public string id { get; } = RandomUtils.UUID();
}
