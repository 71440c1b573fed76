using Pipdeck.Model;
using Pipdeck.Persistence;
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>Pause, focus and quit; the volumes and the screen-sleep rule.</summary>
public partial class Main
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    const float MutedDecibels = -80;

    public void OnApplicationPause(bool paused)
    {
        if (paused) Store.ExportToCopies();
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
        Store.ExportToCopies();
        GamePlatform.Host.SetMixerVolume(MusicVolume, MutedDecibels);
        GamePlatform.Host.SetMixerVolume(SoundVolume, MutedDecibels);
        appliedMusic = appliedSound = null;
    }

    /// <summary>
    /// The frame tick's side of the focus: while the window has it, the volumes stay applied. They
    /// are set again only after a mute or when a slider's text changed, not every frame.
    /// </summary>
    void KeepVolumesApplied()
    {
        if (!ReferenceEquals(music.value, appliedMusic) || !ReferenceEquals(sound.value, appliedSound)) ApplyVolumes();
    }

    /// <summary>Quitting saves every copy, the backups too, so a short session still leaves a second good copy.</summary>
    public void OnApplicationQuit() => Store.ExportToCopies(backup: true);

    /// <summary>A volume slider in [0, 1] as mixer decibels in [−80, 0].</summary>
    public static float SliderToDecibels(float slider) => slider * 80 - 80;

    /// <summary>The volume sliders set the mixer, the screen-on setting the sleep rule, which applies at once.</summary>
    void SubscribeSoundAndScreen()
    {
        music = settings.Get("enableMusic")!;
        sound = settings.Get("enableSound")!;
        music.OnChange += ApplyVolumes;
        sound.OnChange += ApplyVolumes;
        Setting keepScreenActive = settings.Get("keepScreenActive")!;
        keepScreenActive.OnChange += () => ApplySleepRule(keepScreenActive.GetBoolean());
        ApplySleepRule(keepScreenActive.GetBoolean());
    }

    /// <summary>The two volume sliders, found once when the settings are built.</summary>
    Setting music = null!, sound = null!;

    /// <summary>The slider texts the mixer was last set from; null while muted.</summary>
    string? appliedMusic, appliedSound;

    void ApplyVolumes()
    {
        GamePlatform.Host.SetMixerVolume(MusicVolume, SliderToDecibels(music.GetSlider()));
        GamePlatform.Host.SetMixerVolume(SoundVolume, SliderToDecibels(sound.GetSlider()));
        (appliedMusic, appliedSound) = (music.value, sound.value);
    }

    /// <summary>Screen-on setting true: the screen never sleeps; false: the system's sleep setting applies.</summary>
    static void ApplySleepRule(bool keepScreenActive) => GamePlatform.Host.SetKeepScreenOn(keepScreenActive);
}
