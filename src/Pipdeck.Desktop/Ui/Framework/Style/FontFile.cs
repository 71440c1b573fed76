using System.Buffers.Binary;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// Reads a TrueType/OpenType font file and checks its table directory before the rasteriser sees
/// it: the rasteriser reads the tables unchecked, and a cut or damaged file would make it read
/// outside the file's memory and bring the process down without a trace.
/// </summary>
public static class FontFile
{
    public static byte[] Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (Problem(bytes) is string problem) throw new InvalidDataException("The font file " + path + " is damaged: " + problem + ".");
        return bytes;
    }

    /// <summary>What is wrong with the font's header or table directory, or null.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "it is too short for a font header";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it does not start like a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + 16L * tables > font.Length) return "its table directory is cut";
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = font.Slice(12 + 16 * i, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return "a table lies beyond the end of the file";
        }
        return null;
    }
}
