using System.Drawing;

namespace Pipdeck.Platform;

public static class Flash
{
    /// <summary>A full-screen flash of <paramref name="color"/> fading from <paramref name="intensity"/> over <paramref name="duration"/> seconds.</summary>
    public static void MakeFlash(Color color, float intensity = 1f, float duration = 0.1f) =>
        GamePlatform.Presentation?.Flash(color, intensity, duration);
}
