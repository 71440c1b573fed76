using Pipdeck.Tools.SuitGen;

// Draws the dice skin "new" (one rounded white face for all six sides: dice/new/d6.png) and the
// pips "dots new" (dice/dots new/d6_1.png … d6_6.png, dark pips on a transparent ground) into
// <folder> (default: the desktop assets' sprites).
const int Size = 96, Samples = 4;
string folder = args.Length > 0 ? args[0] : Path.Combine("src", "Pipdeck.Desktop", "Assets", "Sprites", "dice");

// Pip centres per face on a [−1, 1] square.
const float A = 0.5f;
(float X, float Y)[][] pips =
[
    [(0, 0)],
    [(-A, -A), (A, A)],
    [(-A, -A), (0, 0), (A, A)],
    [(-A, -A), (A, -A), (-A, A), (A, A)],
    [(-A, -A), (A, -A), (0, 0), (-A, A), (A, A)],
    [(-A, -A), (A, -A), (-A, 0), (A, 0), (-A, A), (A, A)],
];

Write(Path.Combine(folder, "new"), "d6", (x, y) => RoundedSquare(x, y, 0.92f, 0.28f), 255);
for (int face = 1; face <= 6; face++)
{
    var centres = pips[face - 1];
    Write(Path.Combine(folder, "dots new"), "d6_" + face,
        (x, y) => centres.Any(c => (x - c.X) * (x - c.X) + (y - c.Y) * (y - c.Y) < 0.17f * 0.17f), 0);
}

static bool RoundedSquare(float x, float y, float half, float radius)
{
    float dx = MathF.Max(MathF.Abs(x) - (half - radius), 0), dy = MathF.Max(MathF.Abs(y) - (half - radius), 0);
    return MathF.Abs(x) <= half && MathF.Abs(y) <= half && dx * dx + dy * dy <= radius * radius;
}

// Shade 255 draws white (the face, tinted by the window); 0 draws near-black pips.
static void Write(string directory, string name, Func<float, float, bool> inside, byte shade)
{
    var rgba = new byte[Size * Size * 4];
    for (int py = 0; py < Size; py++)
        for (int px = 0; px < Size; px++)
        {
            int covered = 0;
            for (int sy = 0; sy < Samples; sy++)
                for (int sx = 0; sx < Samples; sx++)
                {
                    float x = (px + (sx + 0.5f) / Samples) / Size * 2 - 1;
                    float y = (py + (sy + 0.5f) / Samples) / Size * 2 - 1;
                    if (inside(x, y)) covered++;
                }
            int at = (py * Size + px) * 4;
            rgba[at] = rgba[at + 1] = rgba[at + 2] = shade == 0 ? (byte)30 : shade;
            rgba[at + 3] = (byte)(255 * covered / (Samples * Samples));
        }
    Directory.CreateDirectory(directory);
    string path = Path.Combine(directory, name + ".png");
    Png.Write(path, Size, Size, rgba);
    Console.WriteLine(path);
}
