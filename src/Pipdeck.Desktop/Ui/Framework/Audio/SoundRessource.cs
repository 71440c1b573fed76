using Microsoft.Xna.Framework.Audio;

namespace Pipdeck.Desktop.Ui.Framework.Audio;

/// <summary>A sound the game plays by id, with its volume and how far its pitch may wander.</summary>
public sealed record SoundRessource(string id, SoundEffect audioClip, float volume = 1, float pitchVariance = 0.2f);
