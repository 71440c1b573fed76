using Myra.Graphics2D.TextureAtlases;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Dice;

/// <summary>Dice sprites by resource path ("dice/new/d6"), read once from Assets/Sprites/&lt;path&gt;.png; null when there is no such file.</summary>
public static class DiceSprites
{
    static readonly Dictionary<string, TextureRegion?> loaded = new();

    public static TextureRegion? Load(string path)
    {
        if (loaded.TryGetValue(path, out TextureRegion? texture)) return texture;
        string file = Path.Combine(SpriteResource.root, path + ".png");
        texture = File.Exists(file) && SpriteResource.loadTexture is not null ? SpriteResource.loadTexture(file) : null;
        loaded[path] = texture;
        return texture;
    }

    public static void Clear() => loaded.Clear();
}
