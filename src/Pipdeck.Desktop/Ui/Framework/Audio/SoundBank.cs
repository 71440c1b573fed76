using Microsoft.Xna.Framework.Audio;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework.Audio;

/// <summary>
/// The window's sound player: the game's sounds by id and a pool of one-shot players. A sound
/// already held by some players replays on all of them instead of stacking a new player.
/// </summary>
public sealed class SoundBank
{
    public readonly List<SoundRessource> soundRessources = new();
    readonly List<OneShotAudio> pool = new();

    /// <summary>Loads every WAV file of <paramref name="folder"/> as the sound named by its file name; without a sound device none load.</summary>
    public static SoundBank Load(string folder)
    {
        var bank = new SoundBank();
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.wav").Order().ToArray() : [])
        {
            try
            {
                using FileStream stream = File.OpenRead(file);
                bank.soundRessources.Add(new SoundRessource(Path.GetFileNameWithoutExtension(file), SoundEffect.FromStream(stream)));
            }
            catch (NoAudioHardwareException e)
            {
                Log.Warning("No audio device, the game runs silent: " + e.Message);
                bank.soundRessources.Clear();
                break;
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
            {
                Log.Error("Sound " + file + " cannot be loaded: " + e.Message);
            }
        }
        if (bank.soundRessources.Count > 0) Log.Info(bank.soundRessources.Count + " sounds loaded");
        return bank;
    }

    public void Play(string id)
    {
        SoundRessource? sound = soundRessources.Find(s => s.id == id);
        if (sound is null) return;
        bool replayed = false;
        foreach (OneShotAudio player in pool.Where(p => p.Clip == sound.audioClip))
        {
            player.Play(sound.audioClip, sound.volume, sound.pitchVariance);
            replayed = true;
        }
        if (!replayed) Free().Play(sound.audioClip, sound.volume, sound.pitchVariance);
    }

    OneShotAudio Free()
    {
        OneShotAudio? player = pool.Find(p => !p.Active);
        if (player is not null) return player;
        player = new OneShotAudio();
        pool.Add(player);
        return player;
    }

    public void Update()
    {
        foreach (OneShotAudio player in pool) player.Update();
    }
}
