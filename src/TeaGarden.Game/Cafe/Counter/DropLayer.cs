namespace TeaGarden.Game;

/// <summary>The hit-test layers on which things are dropped at the counter.</summary>
public static class DropLayer
{
    public const string Bin = "binArea";
    public const string Cup = "cupArea";
    public const string Customer = "customerArea";
}
