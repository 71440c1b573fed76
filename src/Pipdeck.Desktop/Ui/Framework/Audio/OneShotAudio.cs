using Microsoft.Xna.Framework.Audio;

namespace Pipdeck.Desktop.Ui.Framework.Audio;

/// <summary>One pooled sound player: plays a clip once at a varied pitch; idle again when it has finished.</summary>
public sealed class OneShotAudio
{
    SoundEffectInstance? audioSource;

    public SoundEffect? Clip { get; private set; }

    public bool Active { get; private set; }

    public void Play(SoundEffect clip, float volume, float pitchVariance)
    {
        if (Clip != clip)
        {
            audioSource?.Dispose();
            audioSource = clip.CreateInstance();
            Clip = clip;
        }
        audioSource!.Stop();
        audioSource.Pitch = Pitch.ToOctaves(Pitch.Factor(pitchVariance, ViewRandom.Value));
        audioSource.Volume = Math.Clamp(volume, 0, 1);
        Active = true;
        audioSource.Play();
    }

    /// <summary>Once per frame: a player that is no longer playing becomes free.</summary>
    public void Update()
    {
        if (Active && audioSource?.State != SoundState.Playing) Active = false;
    }
}
