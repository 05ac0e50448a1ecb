namespace TeaGarden.Game;

/// <summary>One of a row of choices; the chosen one is green.</summary>
public sealed class TabButton(string key, Action? action) : ChunkyButton(key, action, Tone.Wood, Kit.Caption(Kit.Text(key)).FontSize(34))
{
    public bool Selected
    {
        get => Tone == Tone.Leaf;
        set => Tone = value ? Tone.Leaf : Tone.Wood;
    }

    protected override Vector2 NaturalSize => new(196, 100);
}
