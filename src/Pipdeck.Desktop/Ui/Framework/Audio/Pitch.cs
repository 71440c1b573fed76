namespace Pipdeck.Desktop.Ui.Framework.Audio;

/// <summary>
/// Pitch variance: a playback-speed factor drawn uniformly from [1 − variance, 1 + variance],
/// turned into the octave shift (−1..1) that MonoGame's sound instances take.
/// </summary>
public static class Pitch
{
    public static float Factor(float variance, float uniform01) => 1 - variance + 2 * variance * uniform01;

    public static float ToOctaves(float factor) => Math.Clamp(MathF.Log2(factor), -1, 1);
}
