namespace TeaGarden.Game;

/// <summary>Numbers as the player reads them, with the separators of the device's culture.</summary>
public static class NumberUtils
{
    public static string FormatNumberWithCommas(int number) => $"{number:#,0}";

    public static string FormatNumberWithCommas(long number) => $"{number:#,0}";

    public static string FormatNumberWithCommas(float number) => $"{number:#,0.###}";
}
