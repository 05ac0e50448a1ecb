namespace TeaGarden.Game;

/// <summary>One tuning value, as text: a number, a word or a JSON array.</summary>
public sealed class SystemProperty
{
    public string key = "";
    public string? value;
}
