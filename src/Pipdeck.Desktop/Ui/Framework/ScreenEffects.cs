using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Effects;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// Full-window flash (a colour fading out) and screen shake (the screens jitter, fading), run from
/// frame time; each follows its setting ("enableFlash", "enableScreenshake").
/// </summary>
public sealed class ScreenEffects
{
    /// <summary>Shake strength in window pixels per unit of the game's shake magnitude.</summary>
    public const float PixelsPerShakeUnit = 0.25f;

    readonly Widget shaken;
    readonly ShakeBehavior shake = new(() => SettingOn("enableScreenshake"));
    System.Drawing.Color shownColor;

    /// <summary>The overlay that shows the flash; it never takes input.</summary>
    public readonly Panel flash = new() { Visible = false, Enabled = false };

    public ScreenEffects(Widget shaken)
    {
        this.shaken = shaken;
        Effects.Flash.setting = () => SettingOn("enableFlash");
    }

    static bool SettingOn(string id) => UiSettings.Enabled(id);

    public void Flash(System.Drawing.Color color, float intensity, float duration)
    {
        if (duration <= 0 || intensity <= 0) return;
        Effects.Flash.MakeFlash(color, Math.Clamp(intensity, 0, 1), duration);
    }

    /// <summary>The game loop's shake step: writes the duration and magnitude, as the shaker reads them.</summary>
    public void Shake(float duration, float magnitude)
    {
        if (duration <= 0) return;
        ShakeBehavior.shakeDuration = duration;
        ShakeBehavior.shakeMagnitude = magnitude;
    }

    public void Update(float seconds)
    {
        float opacity = Effects.Flash.Update(seconds);
        flash.Visible = opacity > 0;
        if (flash.Visible)
        {
            if (shownColor != Effects.Flash.color)
            {
                shownColor = Effects.Flash.color;
                flash.Background = new SolidBrush(new Color(shownColor.R, shownColor.G, shownColor.B));
            }
            flash.Opacity = opacity;
        }

        shake.Update(seconds);
        shaken.Left = (int)MathF.Round(shake.position.X * PixelsPerShakeUnit);
        shaken.Top = (int)MathF.Round(shake.position.Y * PixelsPerShakeUnit);
    }
}
