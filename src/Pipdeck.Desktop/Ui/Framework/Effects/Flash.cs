using System.Drawing;

namespace Pipdeck.Desktop.Ui.Framework.Effects;

/// <summary>The full-window flash: a colour whose opacity falls from the given intensity to 0 over the duration.</summary>
public static class Flash
{
    public static float currentFlash;
    public static float duration = 0.1f;
    public static Color color = Color.White;

    /// <summary>Whether flashes are enabled; the window binds it to the setting.</summary>
    public static Func<bool> setting = () => true;

    public static void ResetStatics()
    {
        currentFlash = 0;
        duration = 0.1f;
        color = Color.White;
        setting = () => true;
    }

    public static void MakeFlash(Color flashColor, float intensity = 1f, float flashDuration = 0.1f)
    {
        if (!setting()) return;
        color = flashColor;
        currentFlash = intensity;
        duration = flashDuration;
    }

    /// <summary>Once per frame; returns the opacity to draw (0 when no flash runs).</summary>
    public static float Update(float seconds)
    {
        if (currentFlash <= 0) return 0;
        currentFlash -= seconds / duration;
        return Math.Clamp(currentFlash, 0, 1);
    }
}
