using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    const float MutedDecibels = -80;

    public void OnApplicationPause(bool paused)
    {
        if (paused) Store.Export();
    }

    /// <summary>
    /// Whether the game's window has the focus, as the engine last reported it. A desktop window keeps
    /// ticking without the focus, so the frame tick restores the volumes only while it has it.
    /// </summary>
    public bool windowFocused = true;

    /// <summary>The engine's focus handler: notes the window's focus, then as <see cref="OnApplicationFocus"/>.</summary>
    public void OnWindowFocus(bool focus)
    {
        windowFocused = focus;
        OnApplicationFocus(focus);
    }

    /// <summary>Losing focus saves and mutes; regaining it restores the volumes.</summary>
    public void OnApplicationFocus(bool focus)
    {
        if (focus)
        {
            ApplyVolumes();
            return;
        }
        Store.Export();
        GamePlatform.Host.SetMixerVolume(MusicVolume, MutedDecibels);
        GamePlatform.Host.SetMixerVolume(SoundVolume, MutedDecibels);
    }

    /// <summary>Quitting saves every copy, the backups too, so a short session still leaves a second good copy.</summary>
    public void OnApplicationQuit() => Store.Export(backup: true);

    /// <summary>A volume slider in [0, 1] as mixer decibels in [−80, 0].</summary>
    public static float SliderToDecibels(float slider) => slider * 80 - 80;

    void ApplyVolumes()
    {
        GamePlatform.Host.SetMixerVolume(MusicVolume, SliderToDecibels(MusicSliderSetting()));
        GamePlatform.Host.SetMixerVolume(SoundVolume, SliderToDecibels(SoundSliderSetting()));
    }

    /// <summary>Screen-on setting true: the screen never sleeps; false: the system's sleep setting applies.</summary>
    static void ApplySleepRule(bool keepScreenActive) => GamePlatform.Host.SetKeepScreenOn(keepScreenActive);
}
