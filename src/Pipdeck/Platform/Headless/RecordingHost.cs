/*
 * Links pile up in call order and quits are counted, while the screen, mixer and time-scale
 * settings keep only the latest value given.
 */
namespace Pipdeck.Platform.Headless;

/// <summary>Records what the game asks of its host instead of doing it.</summary>
public sealed class RecordingHost : IHost
{
    public List<string> OpenedLinks { get; } = new();
    public int QuitRequests { get; private set; }
    /// <summary>
    /// Null until the game first sets it, so "never asked" differs from false.
    /// </summary>
    public bool? KeepScreenOn { get; private set; }
    public Dictionary<string, float> MixerVolumes { get; } = new();
    public float TimeScale { get; private set; } = 1;

    public void OpenLink(string link) => OpenedLinks.Add(link);

    public void Quit() => QuitRequests++;

    public void SetKeepScreenOn(bool keepOn) => KeepScreenOn = keepOn;

    public void SetMixerVolume(string parameter, float decibels) => MixerVolumes[parameter] = decibels;

    public void SetTimeScale(float scale) => TimeScale = scale;
}
