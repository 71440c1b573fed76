namespace Pipdeck.Tools.IconGen;

/// <summary>Writes 32-bit BMP files with an alpha channel (a BITMAPV4HEADER with channel masks), as SDL reads them.</summary>
static class Bmp
{
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        const int FileHeader = 14, InfoHeader = 108;
        int pixels = width * height * 4;
        using var file = new BinaryWriter(File.Create(path));
        file.Write((byte)'B');
        file.Write((byte)'M');
        file.Write(FileHeader + InfoHeader + pixels);
        file.Write(0);
        file.Write(FileHeader + InfoHeader);
        file.Write(InfoHeader);
        file.Write(width);
        file.Write(height); // positive: rows from the bottom up
        file.Write((short)1);
        file.Write((short)32);
        file.Write(3); // BI_BITFIELDS
        file.Write(pixels);
        file.Write(2835); // 72 dpi
        file.Write(2835);
        file.Write(0);
        file.Write(0);
        file.Write(0x00FF0000); // red
        file.Write(0x0000FF00); // green
        file.Write(0x000000FF); // blue
        file.Write(unchecked((int)0xFF000000)); // alpha
        file.Write(0x73524742); // "sRGB"
        file.Write(new byte[36 + 12]); // end points and gamma, unused for sRGB
        for (int y = height - 1; y >= 0; y--)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                file.Write(rgba[at + 2]);
                file.Write(rgba[at + 1]);
                file.Write(rgba[at]);
                file.Write(rgba[at + 3]);
            }
    }
}
