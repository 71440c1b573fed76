namespace Pipdeck.Platform;

/// <summary>What the game asks of the program that hosts it.</summary>
public interface IHost
{
    void OpenLink(string link);

    void Quit();

    /// <summary>True: the screen never sleeps; false: the system's sleep setting applies.</summary>
    void SetKeepScreenOn(bool keepOn);

    /// <summary>Sets an audio mixer parameter ("MusicVolume", "SoundVolume") in decibels.</summary>
    void SetMixerVolume(string parameter, float decibels);

    /// <summary>The global time scale the host applies to animations.</summary>
    void SetTimeScale(float scale);
}
