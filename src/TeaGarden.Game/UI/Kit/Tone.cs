namespace TeaGarden.Game;

/// <summary>A button's colour and the shade of its lower lip.</summary>
public readonly record struct Tone(Color Face, Color Lip)
{
    /// <summary>The thing to do.</summary>
    public static readonly Tone Leaf = new(Theme.Leaf, Theme.DarkLeaf);

    /// <summary>The other choice.</summary>
    public static readonly Tone Wood = new(Theme.Wood, Theme.DarkWood);

    /// <summary>Something that can't be undone.</summary>
    public static readonly Tone Berry = new(Theme.Berry, Color.Hex("#C24E43"));

    /// <summary>What every button turns to while it can't be used.</summary>
    public static readonly Tone Stone = new(Color.Hex("#DDD6C8"), Color.Hex("#BDB3A1"));

    public static readonly Tone Sun = new(Theme.Sun, Color.Hex("#E0A63A"));
    public static readonly Tone Sky = new(Theme.Sky, Color.Hex("#5C9CC0"));
    public static readonly Tone Cream = new(Theme.Cream, Theme.DarkWood);
}
