using System.Globalization;
using TeaGarden.Game;

namespace TeaGarden.Desktop;

/// <summary>A reason why the game cannot start, worded for the player in one line, in English and, if it has one, in Korean.</summary>
public sealed class StartupException : Exception
{
    readonly string text;
    readonly object?[] values;

    public StartupException(string message, Exception? cause = null) : this(message, [], cause)
    {
    }

    /// <param name="text">An English sentence, and the key of its Korean in <see cref="StartupTexts"/>.</param>
    /// <param name="values">What fills its placeholders.</param>
    /// <param name="cause">What went wrong beneath.</param>
    public StartupException(string text, object?[] values, Exception? cause = null) : base(Fill(text, values), cause) =>
        (this.text, this.values) = (text, values);

    /// <summary>The reason in a language; English where it has no Korean.</summary>
    public string In(Locale language) =>
        language == Locale.KR && StartupTexts.Korean.TryGetValue(text, out var korean) ? Fill(korean, values) : Message;

    static string Fill(string text, object?[] values) =>
        values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
}
