using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>Full-window flash (a colour fading out) and screen shake (the screens jitter, fading), run from frame time.</summary>
public sealed class ScreenEffects
{
    readonly Widget shaken;
    float flashLeft, flashDuration, flashIntensity;
    float shakeLeft, shakeDuration, shakeMagnitude;

    /// <summary>The overlay that shows the flash; it never takes input.</summary>
    public readonly Panel flash = new() { Visible = false, Enabled = false };

    public ScreenEffects(Widget shaken) => this.shaken = shaken;

    public void Flash(System.Drawing.Color color, float intensity, float duration)
    {
        if (duration <= 0 || intensity <= 0) return;
        flash.Background = new SolidBrush(new Color(color.R, color.G, color.B));
        flashLeft = flashDuration = duration;
        flashIntensity = Math.Clamp(intensity, 0, 1);
    }

    public void Shake(float duration, float magnitude)
    {
        if (duration <= 0) return;
        shakeLeft = shakeDuration = duration;
        shakeMagnitude = magnitude;
    }

    public void Update(float seconds)
    {
        flashLeft = MathF.Max(0, flashLeft - seconds);
        flash.Visible = flashLeft > 0;
        flash.Opacity = flashDuration > 0 ? flashIntensity * flashLeft / flashDuration : 0;

        shakeLeft = MathF.Max(0, shakeLeft - seconds);
        float strength = shakeDuration > 0 ? shakeMagnitude * shakeLeft / shakeDuration : 0;
        shaken.Left = shakeLeft > 0 ? (int)MathF.Round(strength * (GamePlatform.Random.Value * 2 - 1)) : 0;
        shaken.Top = shakeLeft > 0 ? (int)MathF.Round(strength * (GamePlatform.Random.Value * 2 - 1)) : 0;
    }
}
