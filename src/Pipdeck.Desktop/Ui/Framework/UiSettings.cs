using System.Globalization;
using Pipdeck.Core;
using Pipdeck.Model;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>
/// The player's settings as the window reads them each frame; a missing row reads as its
/// neutral choice, and a damaged one is read the same way and logged once per damaged text.
/// </summary>
public static class UiSettings
{
    static readonly HashSet<string> reported = new();

    /// <summary>"enablePopupAnim": windows pop open and closed. Off while the setting is missing.</summary>
    public static bool PopupAnimation() => Enabled("enablePopupAnim", byDefault: false);

    /// <summary>"enableAnim": the dice and rows animate. On while the setting is missing.</summary>
    public static bool Animations() => Enabled("enableAnim");

    /// <summary>A yes/no setting such as "enableScreenshake" or "autoDraw"; <paramref name="byDefault"/> while missing or damaged.</summary>
    public static bool Enabled(string id, bool byDefault = true) =>
        Row(id) is not Setting s ? byDefault : Parse(s, bool.TryParse(s.value.Trim(), out bool on), on, fallback: byDefault);

    /// <summary>"UIScaling": the slider, or null while there is no such setting.</summary>
    public static float? UiScalingSlider() =>
        Row("UIScaling") is Setting s && Parse(s, float.TryParse(s.value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v), true, fallback: false)
            ? v : null;

    static Setting? Row(string id) => Main.instance?.settings?.Get(id);

    /// <param name="fallback">What the setting reads as while it is missing, and so while it is damaged.</param>
    static bool Parse(Setting s, bool parsed, bool result, bool fallback)
    {
        if (parsed) return result;
        if (reported.Add(s.id + "=" + s.value)) Log.Error("Setting \"" + s.id + "\" holds \"" + s.value + "\", which it cannot use.");
        return fallback;
    }
}
