namespace Pipdeck.Foundation;

/// <summary>Every number the player sees: suffixed, scientific, percentages and durations.</summary>
public static class Format
{
    public static string Number(LargeNumber n, int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true) =>
        n.ToString();
}
