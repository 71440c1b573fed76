using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>The contrast ratio of two colours as the web's accessibility guidelines define it (1 to 21).</summary>
public static class Contrast
{
    /// <summary>Text against its background.</summary>
    public const double Minimum = 4.5;
    /// <summary>The text of a control that cannot be used.</summary>
    public const double DisabledMinimum = 3;

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>Relative luminance: the sRGB channels made linear, weighted by how bright each looks.</summary>
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>The colour <paramref name="top"/> drawn at <paramref name="opacity"/> over <paramref name="under"/>.</summary>
    public static Color Over(Color top, float opacity, Color under) => new(
        (int)MathF.Round(top.R * opacity + under.R * (1 - opacity)),
        (int)MathF.Round(top.G * opacity + under.G * (1 - opacity)),
        (int)MathF.Round(top.B * opacity + under.B * (1 - opacity)));
}
