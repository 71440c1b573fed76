namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// Chance for what only the window shows (sound pitch, shake jitter, the wheel's landing spot). It is
/// apart from the game's seeded generator, so watching, hearing or shaking never changes a roll or a draw.
/// </summary>
public static class ViewRandom
{
    // Unseeded on purpose: nothing of the game's state depends on it.
#pragma warning disable RS0030
    static readonly Random source = new();
#pragma warning restore RS0030

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => (float)source.NextDouble();

    /// <summary>Uniform in [min, max).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [0, count).</summary>
    public static int Index(int count) => source.Next(count);
}
