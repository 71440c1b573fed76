/*
 * Writes a 44-byte header, with sizes computed from the sample count, then the samples as
 * little-endian 16-bit values.
 */
namespace Pipdeck.Tools.SoundGen;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
static class Wav
{
    public const int SampleRate = 44100;

    public static void Write(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: the 44-byte header less its first 8, plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(SampleRate);
        writer.Write(SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps a loud sample at full scale instead of wrapping in the cast.
        foreach (float s in samples) writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
