/*
 * Sets the colours, text sizes and spacing that the interface code shares, so that a change here
 * shows wherever the value is used. The colours are parsed from hex strings once, when the type is
 * initialised, while the measures are compile-time constants. Tone pairs several of these colours
 * into button faces and lips.
 */
namespace TeaGarden.Game;

/// <summary>The house colours and measures.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#5A4332");
    public static readonly Color FadedInk = Color.Hex("#93795F");
    public static readonly Color Cream = Color.Hex("#FFF8E7");
    public static readonly Color Sand = Color.Hex("#F6E8C8");
    public static readonly Color Wood = Color.Hex("#D9A566");
    public static readonly Color DarkWood = Color.Hex("#B47C45");
    public static readonly Color Leaf = Color.Hex("#8CC269");
    public static readonly Color DarkLeaf = Color.Hex("#5F9E55");
    public static readonly Color Sun = Color.Hex("#FFCF56");
    public static readonly Color Blush = Color.Hex("#F6A5A0");
    public static readonly Color Berry = Color.Hex("#E9695B");
    public static readonly Color Mist = Color.Hex("#BFE6EE");
    public static readonly Color Sky = Color.Hex("#7FBFE0");
    /// <summary>
    /// Static fields are initialised from top to bottom, so Ink must stay above this line; below
    /// it, the shadow would be made from a default colour.
    /// </summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.18f);
    public static readonly Color Dusk = Color.Hex("#33251A99");
    public static readonly Color Night = Color.Hex("#453C78F5");

    public const float SmallText = 30;
    public const float BodyText = 36;
    public const float LargeText = 44;
    public const float TitleText = 56;

    /// <summary>The least width and height of anything that is tapped.</summary>
    public const float TouchTarget = 96;

    public const float Gap = 20;
    public const float Outline = 5;
    public const float Radius = 28;

    /// <summary>The room for content inside a sheet of the usual width.</summary>
    public const float SheetWidth = 820;
}
