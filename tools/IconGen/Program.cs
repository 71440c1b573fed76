using Pipdeck.Tools.IconGen;
using Pipdeck.Tools.SuitGen;

// Draws the game's icon: an ivory die showing five pips, tilted on a dark blue rounded square with
// a gold card behind it. Writes the window icon the program embeds (src/Pipdeck.Desktop/Icon.bmp,
// 128 pixels, as MonoGame loads it) and the file icon for the desktop and notices
// (src/Pipdeck.Desktop/Assets/Icon/pipdeck.png, 256 pixels), under <repository> (default: here).
const int Samples = 4;
string repository = args.Length > 0 ? args[0] : ".";
string desktop = Path.Combine(repository, "src", "Pipdeck.Desktop");

Directory.CreateDirectory(Path.Combine(desktop, "Assets", "Icon"));
string png = Path.Combine(desktop, "Assets", "Icon", "pipdeck.png");
Png.Write(png, 256, 256, Draw(256));
Console.WriteLine(png);
string bmp = Path.Combine(desktop, "Icon.bmp");
Bmp.Write(bmp, 128, 128, Draw(128));
Console.WriteLine(bmp);

// Colours (R, G, B) of the window's palette.
static byte[] Draw(int size)
{
    (float R, float G, float B) ground = (32, 44, 78), card = (230, 176, 60), cardEdge = (150, 100, 30),
        face = (246, 240, 226), edge = (60, 60, 70), pip = (30, 30, 36);
    var rgba = new byte[size * size * 4];
    for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            (float R, float G, float B, float A) colour = (0, 0, 0, 0);
            for (int sy = 0; sy < Samples; sy++)
                for (int sx = 0; sx < Samples; sx++)
                {
                    float x = (px + (sx + 0.5f) / Samples) / size * 2 - 1;
                    float y = (py + (sy + 0.5f) / Samples) / size * 2 - 1;
                    var sample = Shade(x, y);
                    if (sample is not { } c) continue;
                    colour = (colour.R + c.R, colour.G + c.G, colour.B + c.B, colour.A + 1);
                }
            int at = (py * size + px) * 4;
            if (colour.A == 0) continue;
            rgba[at] = (byte)(colour.R / colour.A);
            rgba[at + 1] = (byte)(colour.G / colour.A);
            rgba[at + 2] = (byte)(colour.B / colour.A);
            rgba[at + 3] = (byte)(255 * colour.A / (Samples * Samples));
        }
    return rgba;

    // The colour at (x, y) on a [−1, 1] square, top layer first; null is transparent.
    (float R, float G, float B)? Shade(float x, float y)
    {
        // The die, turned a little, in front.
        var (dx, dy) = Turn(x + 0.12f, y - 0.12f, -0.26f);
        if (RoundedSquare(dx, dy, 0.50f, 0.14f))
        {
            if (!RoundedSquare(dx, dy, 0.46f, 0.11f)) return edge;
            const float A = 0.25f;
            (float X, float Y)[] pips = [(-A, -A), (A, -A), (0, 0), (-A, A), (A, A)];
            return pips.Any(p => (dx - p.X) * (dx - p.X) + (dy - p.Y) * (dy - p.Y) < 0.085f * 0.085f) ? pip : face;
        }
        // The card, turned the other way, behind it.
        var (cx, cy) = Turn(x + 0.22f, y + 0.08f, 0.30f);
        if (RoundedRectangle(cx, cy, 0.36f, 0.52f, 0.08f))
            return RoundedRectangle(cx, cy, 0.32f, 0.48f, 0.06f) ? card : cardEdge;
        return RoundedSquare(x, y, 0.96f, 0.30f) ? ground : null;
    }
}

static (float X, float Y) Turn(float x, float y, float angle) =>
    (x * MathF.Cos(angle) - y * MathF.Sin(angle), x * MathF.Sin(angle) + y * MathF.Cos(angle));

static bool RoundedSquare(float x, float y, float half, float radius) => RoundedRectangle(x, y, half, half, radius);

static bool RoundedRectangle(float x, float y, float halfWidth, float halfHeight, float radius)
{
    float dx = MathF.Max(MathF.Abs(x) - (halfWidth - radius), 0), dy = MathF.Max(MathF.Abs(y) - (halfHeight - radius), 0);
    return MathF.Abs(x) <= halfWidth && MathF.Abs(y) <= halfHeight && dx * dx + dy * dy <= radius * radius;
}
