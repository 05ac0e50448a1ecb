using System.Globalization;

namespace TeaGarden.Game;

/// <summary>
/// Numbers as the player reads them. Every figure on screen goes through one of these, so that a kind of figure reads alike on
/// every screen and in both languages: an amount with thousands separators, a count of things with "x" before it, a gain with
/// "+". The game reads and writes in the invariant culture, whatever the device's.
/// </summary>
public static class NumberUtils
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>An amount: 1,234,567.</summary>
    public static string FormatNumberWithCommas(int number) => number.ToString("#,0", Invariant);

    public static string FormatNumberWithCommas(long number) => number.ToString("#,0", Invariant);

    /// <summary>An amount with at most three decimals, the trailing zeros left out: 1,234.5.</summary>
    public static string FormatNumberWithCommas(float number) => number.ToString("#,0.###", Invariant);

    /// <summary>How many of a thing, as on a reward's badge: x1,000.</summary>
    public static string FormatCount(int count) => "x" + FormatNumberWithCommas(count);

    /// <summary>A product's count on its slot in the shop and a great cup's bonus are written with a capital: X1,000.</summary>
    public static string FormatCapitalCount(int count) => "X" + FormatNumberWithCommas(count);

    /// <summary>A gain that rises from what earned it: +1,000.</summary>
    public static string FormatGain(int amount) => "+" + FormatNumberWithCommas(amount);

    /// <summary>
    /// The figures that are written as plain digits: the player's gold and candy wherever they are shown, as the wallet counts
    /// them up, and the prices on the price buttons and in the candy alarm.
    /// </summary>
    public static string FormatPlain(long number) => number.ToString(Invariant);
}
