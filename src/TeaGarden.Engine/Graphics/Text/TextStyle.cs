namespace TeaGarden.Engine;

/// <summary>How a text looks. Sizes are in pixels of the 1080×1920 screen.</summary>
public readonly record struct TextStyle(float Size, Color Color)
{
    /// <summary>The colour of a rounded stroke behind the letters; null for none.</summary>
    public Color? Outline { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public bool Wrap { get; init; } = true;

    /// <summary>Whether the text's <see cref="Markup"/> is interpreted.</summary>
    public bool Rich { get; init; }

    /// <summary>The text shrinks no further than this to fit its box; 0 stands for 60% of <see cref="Size"/>.</summary>
    public float MinSize { get; init; }
}
