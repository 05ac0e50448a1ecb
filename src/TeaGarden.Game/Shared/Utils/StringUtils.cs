/*
 * Wraps the framework's empty and blank tests so that the compiler knows when a text is not null,
 * and masks the tail of a text.
 */
using System.Diagnostics.CodeAnalysis;

namespace TeaGarden.Game;

/// <summary>Tests on texts that may be missing.</summary>
public static class StringUtils
{
    public static bool IsEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsNonEmpty([NotNullWhen(true)] string? text) => !IsEmpty(text);

    public static bool IsBlank([NotNullWhen(false)] string? text) => string.IsNullOrWhiteSpace(text);

    public static bool IsNonBlank([NotNullWhen(true)] string? text) => !IsBlank(text);

    /// <summary>
    /// Keeps the length: "abcdef" with 2 gives "ab****". Null stays null, and a negative
    /// visibleChars throws for any other input.
    /// </summary>
    [return: NotNullIfNotNull(nameof(input))]
    public static string? HidePartially(string? input, int visibleChars) =>
        input?[..Math.Min(visibleChars, input.Length)].PadRight(input.Length, '*');
}
