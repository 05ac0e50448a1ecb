using System.Text.RegularExpressions;

namespace TeaGarden.Engine;

/// <summary>Rich text: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c>, which may nest. Anything else is shown as it is.</summary>
public static partial class Markup
{
    // An invisible word joiner breaks up what would be a tag, so escaped text also looks right in a label that is not rich.
    const string EscapedBracket = "<\u2060";

    /// <summary>Makes text from outside show as it is when it becomes part of a rich text.</summary>
    public static string Escape(string text) => text.Replace("<", EscapedBracket, StringComparison.Ordinal);

    /// <summary>What a rich text reads as, without its tags.</summary>
    public static string Strip(string text) => Tag().Replace(text, "").Replace(EscapedBracket, "<", StringComparison.Ordinal);

    /// <summary>The length of the tag that starts the text, or 0. An opening tag gives its colour and a closing one null.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text is not ['<', ..])
            return 0;
        var tags = Tag().EnumerateMatches(text[..Math.Min(text.Length, "<color=#RRGGBBAA>".Length)]);
        if (!tags.MoveNext() || tags.Current.Index != 0)
            return 0;
        if (text[1] != '/' && Color.TryParse(text["<color=".Length..(tags.Current.Length - 1)], out var parsed))
            color = parsed;
        return tags.Current.Length;
    }

    [GeneratedRegex("<color=#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?>|</color>")]
    private static partial Regex Tag();
}
