using System.Globalization;
using System.Text.RegularExpressions;

namespace TeaGarden.Engine;

/// <summary>A picture and the place it takes on the figure at rest (y down), which is its SVG's viewBox.</summary>
public sealed partial record RigPart(Sprite Sprite, Rect Bounds)
{
    internal static RigPart? Load(ContentFolder content, string name) => content.Load($"Images/{name}.svg", svg =>
    {
        if (ViewBoxCorner().Match(svg) is not { Success: true } corner || content.FindSprite(name) is not { } sprite)
            throw new InvalidDataException($"The part {name} has no viewBox to place it by.");
        return new RigPart(sprite, new Rect(Number(corner.Groups[1]), Number(corner.Groups[2]), sprite.Size.X, sprite.Size.Y));
    });

    static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);

    [GeneratedRegex("""viewBox="\s*([-\d.]+)[ ,]+([-\d.]+)""")]
    private static partial Regex ViewBoxCorner();
}
