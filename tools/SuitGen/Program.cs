using Pipdeck.Tools.SuitGen;

// Draws the suit symbols as antialiased white PNGs into <folder>/<Suit>/<suit>.png
// (default: the desktop assets' sprite resources).
const int Size = 128, Samples = 4;
string folder = args.Length > 0 ? args[0] : Path.Combine("src", "Pipdeck.Desktop", "Assets", "Sprites", "SpriteResources");
foreach (var (name, inside) in Suits.All)
{
    var rgba = new byte[Size * Size * 4];
    for (int py = 0; py < Size; py++)
        for (int px = 0; px < Size; px++)
        {
            int covered = 0;
            for (int sy = 0; sy < Samples; sy++)
                for (int sx = 0; sx < Samples; sx++)
                {
                    // Sample centres inside the pixel, mapped to [−1, 1] with a small margin.
                    float x = ((px + (sx + 0.5f) / Samples) / Size * 2 - 1) * 1.08f;
                    float y = ((py + (sy + 0.5f) / Samples) / Size * 2 - 1) * 1.08f;
                    if (inside(x, y)) covered++;
                }
            int at = (py * Size + px) * 4;
            rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
            rgba[at + 3] = (byte)(255 * covered / (Samples * Samples));
        }
    string directory = Path.Combine(folder, name);
    Directory.CreateDirectory(directory);
    string path = Path.Combine(directory, name.ToLowerInvariant() + ".png");
    Png.Write(path, Size, Size, rgba);
    Console.WriteLine(path);
}
