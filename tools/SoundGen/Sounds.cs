/*
 * Builds each sound as a float array by layering tones, sweeps and noise bursts in a Synth buffer,
 * then scaling the mix to a chosen peak. All is an iterator, so a sound is synthesized only when
 * the caller's loop reaches it, and its id becomes the WAV file's name. Fixed seeds make the noise
 * repeat from run to run.
 */
namespace Pipdeck.Tools.SoundGen;

/// <summary>The game's sounds by id. Notes are in hertz; chimes use a bell-like set of harmonics.</summary>
static class Sounds
{
    /// <summary>
    /// Entry h is the gain of harmonic h + 1, so 0.4 here weights twice the base frequency.
    /// </summary>
    static readonly float[] Bell = [1f, 0.4f, 0.15f, 0.08f];
    static readonly float[] Soft = [1f, 0.2f];

    const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.5f, G4 = 392f;

    public static IEnumerable<(string Id, float[] Samples)> All()
    {
        yield return ("dice", Dice());
        yield return ("pair", Chimes(C5, E5));
        yield return ("triplet", Chimes(C5, E5, G5));
        yield return ("fullhouse", Chimes(G4, C5, E5, G5));
        yield return ("five", Chimes(C5, E5, G5, C6, E6));
        yield return ("card", new Synth(0.22f, 2).Noise(0, 0.2f, 1, 0.35f, 14).Sweep(0, 0.18f, 900, 300, 0.15f).Normalised(0.6f));
        yield return ("achievement", Fanfare());
        yield return ("wheelSpin", WheelTicks());
        // The chord enters at 0.3 s, 50 ms before the sweep ends, and fills the buffer to 0.9 s.
        yield return ("wheelReward", new Synth(0.9f, 4).Sweep(0, 0.35f, 400, 1200, 0.5f).Tone(0.3f, 0.6f, C6, 0.5f, 5, Bell).Tone(0.3f, 0.6f, E6, 0.3f, 5, Bell).Normalised());
        yield return ("click", new Synth(0.05f, 5).Tone(0, 0.05f, 1400, 0.6f, 90, Soft).Noise(0, 0.01f, 0.3f, 0.9f, 200).Normalised(0.5f));
    }

    /// <summary>Dice rattling on a table: a few dull knocks.</summary>
    static float[] Dice()
    {
        var synth = new Synth(0.35f, 1);
        float[] hits = [0, 0.05f, 0.09f, 0.16f, 0.22f];
        // Later knocks are weaker and higher: noise gain falls from 1 to 0.4 while the tone climbs
        // from 180 to 340 Hz.
        for (int i = 0; i < hits.Length; i++)
            synth.Noise(hits[i], 0.08f, 1f - i * 0.15f, 0.25f, 60).Tone(hits[i], 0.05f, 180 + 40 * i, 0.3f, 80);
        return synth.Normalised(0.7f);
    }

    /// <summary>Rising notes, one every 70 ms; more notes for better combinations.</summary>
    static float[] Chimes(params float[] notes)
    {
        // Leaves 70 ms after the last note: two notes give 0.59 s, and the second ends at 0.52 s.
        var synth = new Synth(0.45f + notes.Length * 0.07f, 3);
        for (int i = 0; i < notes.Length; i++) synth.Tone(i * 0.07f, 0.45f, notes[i], 0.5f, 7, Bell);
        return synth.Normalised(0.7f);
    }

    static float[] Fanfare()
    {
        var synth = new Synth(0.9f, 6);
        synth.Tone(0, 0.15f, G5, 0.5f, 4, Soft).Tone(0.12f, 0.15f, G5, 0.5f, 4, Soft).Tone(0.24f, 0.6f, C6, 0.6f, 3, Soft);
        synth.Tone(0.24f, 0.6f, E5, 0.3f, 3, Soft);
        return synth.Normalised(0.75f);
    }

    /// <summary>A wheel's pointer clicking past the pegs, slowing down.</summary>
    static float[] WheelTicks()
    {
        var synth = new Synth(2f, 7);
        float t = 0, gap = 0.04f;
        // Stopping before 1.9 s leaves room for a whole 20 ms tick, since Synth drops samples past
        // the buffer's end.
        while (t < 1.9f)
        {
            synth.Noise(t, 0.02f, 0.8f, 0.8f, 150).Tone(t, 0.02f, 2200, 0.3f, 150);
            t += gap;
            gap *= 1.09f;
        }
        return synth.Normalised(0.6f);
    }
}
