using Myra.Graphics2D.TextureAtlases;
using Pipdeck.Platform;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// A named set of sprites (for example the variants of a suit symbol) loaded from
/// Assets/Sprites/&lt;folder&gt;/&lt;name&gt;/*.png; assets register by name when loaded.
/// </summary>
public sealed class SpriteResource
{
    public const string DefaultFolder = "SpriteResources";

    public static readonly Dictionary<string, SpriteResource> spriteResources = new();
    public static bool gotAll;

    /// <summary>Reads a PNG into a sprite (a region of the window's sprite atlas); set by the window once the graphics device exists.</summary>
    public static Func<string, TextureRegion>? loadTexture;

    /// <summary>The sprites' folder root; the window sets it to its assets.</summary>
    public static string root = Path.Combine(AppContext.BaseDirectory, "Assets", "Sprites");

    public readonly string name;
    public readonly List<TextureRegion> sprites;
    public string colorHex = "";

    public SpriteResource(string name, List<TextureRegion> sprites)
    {
        this.name = name;
        this.sprites = sprites;
        spriteResources[name] = this;
    }

    /// <summary>A sprite picked by the window's own chance, so showing a card never moves the game's random draws.</summary>
    public TextureRegion GetRandom() => sprites[ViewRandom.Index(sprites.Count)];

    /// <summary>The registered asset of that name, else loaded from its folder; null (logged) when it has no sprites.</summary>
    public static SpriteResource? Get(string name, string folder = DefaultFolder) =>
        spriteResources.GetValueOrDefault(name) ?? Load(Path.Combine(root, folder, name), name);

    /// <summary>Loads every asset under the default folder on the first call (or when forced).</summary>
    public static IReadOnlyCollection<SpriteResource> GetAll(bool forceLoad = false)
    {
        if (!gotAll || forceLoad)
        {
            string folder = Path.Combine(root, DefaultFolder);
            if (Directory.Exists(folder))
                foreach (string directory in Directory.GetDirectories(folder).Order())
                    Load(directory, Path.GetFileName(directory));
            gotAll = true;
        }
        return spriteResources.Values;
    }

    static SpriteResource? Load(string directory, string name)
    {
        string[] files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.png").Order().ToArray() : [];
        if (files.Length == 0 || loadTexture is null)
        {
            Log.Error("No sprites for \"" + name + "\" in " + directory);
            return null;
        }
        return new SpriteResource(name, files.Select(loadTexture).ToList());
    }
}
