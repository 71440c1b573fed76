using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI.Styles;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// Every sprite of the assets and the white that solid fills are drawn with, packed into one
/// texture. The sprite batch starts a new draw call at every change of texture, and a software GL
/// pays for each call: with a texture per sprite a die's face, its pips and the fills beside them
/// were three calls for every die shown. The sprites are packed in shelves, with a clear gutter
/// around each so that no sprite samples its neighbour.
/// </summary>
public sealed class SpriteAtlas
{
    const int Width = 1024;
    const int Gutter = 2;
    /// <summary>The white block's side; fills sample its middle, away from the gutter.</summary>
    const int WhiteSide = 4;

    readonly Dictionary<string, TextureRegion> regions;

    public Texture2D Texture { get; }
    public TextureRegion White { get; }

    SpriteAtlas(Texture2D texture, TextureRegion white, Dictionary<string, TextureRegion> regions)
    {
        Texture = texture;
        White = white;
        this.regions = regions;
    }

    /// <summary>The sprite read from that file, or null when the file was not packed.</summary>
    public TextureRegion? Region(string file) => regions.GetValueOrDefault(Path.GetFullPath(file));

    /// <summary>Packs the white block and every PNG under <paramref name="root"/> (in name order).</summary>
    public static SpriteAtlas Pack(GraphicsDevice device, string root)
    {
        var sprites = new List<(string File, int Width, int Height, Color[] Pixels)>();
        if (Directory.Exists(root))
            foreach (string file in Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                using Texture2D read = Texture2D.FromFile(device, file);
                var pixels = new Color[read.Width * read.Height];
                read.GetData(pixels);
                sprites.Add((Path.GetFullPath(file), read.Width, read.Height, pixels));
            }

        var places = Shelves([(WhiteSide, WhiteSide), .. sprites.Select(s => (s.Width, s.Height))], out int height);
        var texture = new Texture2D(device, Width, height);
        var white = Enumerable.Repeat(Color.White, WhiteSide * WhiteSide).ToArray();
        texture.SetData(0, new Rectangle(places[0], new Point(WhiteSide)), white, 0, white.Length);
        var regions = new Dictionary<string, TextureRegion>();
        for (int i = 0; i < sprites.Count; i++)
        {
            var (file, width, spriteHeight, pixels) = sprites[i];
            var bounds = new Rectangle(places[i + 1], new Point(width, spriteHeight));
            texture.SetData(0, bounds, pixels, 0, pixels.Length);
            regions[file] = new TextureRegion(texture, bounds);
        }
        // One texel inside the block: fills scale it to their rectangle, and lines scale it by their
        // length and thickness in texels, so a larger region would draw lines too long and too thick.
        var whiteMiddle = new Rectangle(places[0] + new Point(WhiteSide / 2), new Point(1));
        return new SpriteAtlas(texture, new TextureRegion(texture, whiteMiddle), regions);
    }

    /// <summary>
    /// Places boxes left to right in rows as high as their tallest box, each box inside a gutter;
    /// the texture's height is the rows' total. A box wider than the texture is a fault of the assets.
    /// </summary>
    public static List<Point> Shelves(IReadOnlyList<(int Width, int Height)> boxes, out int height)
    {
        var places = new List<Point>(boxes.Count);
        int x = Gutter, y = Gutter, row = 0;
        foreach (var (width, boxHeight) in boxes)
        {
            if (width + 2 * Gutter > Width) throw new ArgumentException("A sprite " + width + " pixels wide does not fit the " + Width + " pixel atlas.");
            if (x + width + Gutter > Width)
            {
                x = Gutter;
                y += row + Gutter;
                row = 0;
            }
            places.Add(new Point(x, y));
            x += width + Gutter;
            row = Math.Max(row, boxHeight);
        }
        height = y + row + Gutter;
        return places;
    }

    /// <summary>Makes the interface's solid fills (Myra's white region) draw from this texture; call before the first frame is drawn.</summary>
    public void UseForFills() => Stylesheet.Current.Atlas.Regions["white"] = White;
}
