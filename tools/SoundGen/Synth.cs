namespace Pipdeck.Tools.SoundGen;

/// <summary>A sample buffer with the few building blocks the game's sounds are made of: tones, noise bursts and envelopes.</summary>
sealed class Synth(float seconds, int seed)
{
    readonly Random noise = new(seed);

    public float[] Samples { get; } = new float[(int)(seconds * Wav.SampleRate)];

    /// <summary>A tone from <paramref name="start"/> seconds: the sum of the given harmonics, with a quick attack and an exponential decay.</summary>
    public Synth Tone(float start, float length, float frequency, float gain, float decay = 6, params float[] harmonics)
    {
        float[] partials = harmonics.Length > 0 ? harmonics : [1];
        ForRange(start, length, (t, i) =>
        {
            float sum = 0;
            for (int h = 0; h < partials.Length; h++)
                sum += partials[h] * MathF.Sin(2 * MathF.PI * frequency * (h + 1) * t);
            return gain * sum * Envelope(t, length, decay);
        });
        return this;
    }

    /// <summary>A pitch sweep (a whoosh or a rising tone).</summary>
    public Synth Sweep(float start, float length, float from, float to, float gain)
    {
        float phase = 0;
        ForRange(start, length, (t, i) =>
        {
            float f = from + (to - from) * t / length;
            phase += 2 * MathF.PI * f / Wav.SampleRate;
            return gain * MathF.Sin(phase) * MathF.Sin(MathF.PI * t / length);
        });
        return this;
    }

    /// <summary>A burst of noise, smoothed by a one-pole low-pass (0 = dull … 1 = bright).</summary>
    public Synth Noise(float start, float length, float gain, float brightness, float decay = 30)
    {
        float smooth = 0;
        ForRange(start, length, (t, i) =>
        {
            float white = (float)(noise.NextDouble() * 2 - 1);
            smooth += brightness * (white - smooth);
            return gain * smooth * Envelope(t, length, decay);
        });
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Normalised(float peak = 0.8f)
    {
        float max = Samples.Max(MathF.Abs);
        if (max > 0) for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }

    /// <summary>5 ms attack, exponential decay, and a 10 ms fade at the end so nothing clicks.</summary>
    static float Envelope(float t, float length, float decay)
    {
        float attack = MathF.Min(1, t / 0.005f);
        float release = MathF.Min(1, (length - t) / 0.01f);
        return attack * MathF.Exp(-decay * t) * MathF.Max(0, release);
    }

    void ForRange(float start, float length, Func<float, int, float> sample)
    {
        int first = (int)(start * Wav.SampleRate);
        int count = (int)(length * Wav.SampleRate);
        for (int i = 0; i < count && first + i < Samples.Length; i++)
            Samples[first + i] += sample(i / (float)Wav.SampleRate, i);
    }
}
