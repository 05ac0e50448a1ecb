namespace TeaGarden.Engine;

/// <summary>How the lines of a text are lined up with each other.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
