using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Platform;

/// <summary>What the game asks of the desktop: the browser, quitting, screen sleep, volumes and the time scale.</summary>
public sealed class DesktopHost(Action quit) : IHost
{
    const float SilentDecibels = -80;

    bool audioUnavailable;

    /// <summary>The global time scale for the window's animations.</summary>
    public float TimeScale { get; private set; } = 1;

    /// <summary>Opens web links in the default browser; anything that is not an http(s) link is refused.</summary>
    public void OpenLink(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("Not a web link: \"" + link + "\"");
            return;
        }
        if (!ExternalProgram.Start("xdg-open", uri.AbsoluteUri)) Log.Error("No browser could be started for " + uri.AbsoluteUri);
    }

    public void Quit() => quit();

    public void SetKeepScreenOn(bool keepOn)
    {
        try
        {
            if (keepOn) Sdl.DisableScreenSaver();
            else Sdl.EnableScreenSaver();
        }
        catch (DllNotFoundException e)
        {
            Log.Warning("Screen sleep cannot be changed: " + e.Message);
        }
    }

    /// <summary>Decibels to a linear gain; −80 dB and below is silence.</summary>
    public static float Gain(float decibels) => decibels <= SilentDecibels ? 0 : MathF.Min(1, MathF.Pow(10, decibels / 20));

    /// <summary>Sets the music or the sound effects volume; without a sound device the game stays silent and stops trying.</summary>
    public void SetMixerVolume(string parameter, float decibels)
    {
        if (audioUnavailable) return;
        try
        {
            if (parameter == Core.Main.MusicVolume) MediaPlayer.Volume = Gain(decibels);
            else if (parameter == Core.Main.SoundVolume) SoundEffect.MasterVolume = Gain(decibels);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or InvalidOperationException)
        {
            audioUnavailable = true;
            Log.Warning("No audio, the game runs silent: " + e.Message);
        }
    }

    public void SetTimeScale(float scale) => TimeScale = scale;
}
