using FontStashSharp;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>
/// The interface font (DejaVu Sans from the assets) and its shared sizes, drawn at the interface
/// scale: a size of n interface units is drawn at round(n × scale) whole pixels, and its glyphs
/// are rasterised at exactly that pixel size. So the scaled interface draws every glyph one texel
/// to one pixel, and thin strokes neither vanish nor blur as they would in a shrunk or stretched
/// bitmap.
/// </summary>
public sealed class Fonts : IDisposable
{
    /// <summary>Font systems kept alive at once; older ones give up their glyph atlases.</summary>
    const int KeptScales = 4;

    readonly byte[] data;
    readonly List<(float Scale, FontSystem System)> systems = new();
    readonly Dictionary<int, SpriteFontBase> sized = new();
    readonly Dictionary<SpriteFontBase, int> nominal = new(ReferenceEqualityComparer.Instance);
    FontSystem current;

    public FontItem Title { get; }
    public FontItem Body { get; }
    public FontItem Small { get; }

    /// <summary>The interface scale the fonts are drawn at (window pixels per interface unit).</summary>
    public float Scale { get; private set; } = 1;

    public Fonts(string assetsFolder)
    {
        data = FontFile.Read(Path.Combine(assetsFolder, "Fonts", "DejaVuSans.ttf"));
        current = SystemFor(1);
        Title = new FontItem(this, 28);
        Body = new FontItem(this, 20);
        Small = new FontItem(this, 15);
    }

    /// <summary>Below this many pixels a font is drawn larger than the scale asks (small fonts stay at their own size).</summary>
    public const int SmallestPixels = 10;

    /// <summary>The whole pixel size a font of <paramref name="size"/> interface units is drawn at.</summary>
    public static int PixelSize(int size, float scale) => Math.Max((int)MathF.Round(size * scale), Math.Min(size, SmallestPixels));

    /// <summary>The font of <paramref name="size"/> interface units at the current scale.</summary>
    public SpriteFontBase At(int size)
    {
        if (sized.TryGetValue(size, out SpriteFontBase? font)) return font;
        font = current.GetFont(PixelSize(size, Scale) / Scale);
        sized[size] = font;
        nominal[font] = size;
        return font;
    }

    /// <summary>A font of this family (at any scale) at the current scale; null for a font from elsewhere.</summary>
    public SpriteFontBase? AtCurrentScale(SpriteFontBase font) => nominal.TryGetValue(font, out int size) ? At(size) : null;

    /// <summary>Draws at a new scale from now on; false when it is the scale already in use.</summary>
    public bool SetScale(float scale)
    {
        if (scale == Scale) return false;
        Scale = scale;
        current = SystemFor(scale);
        sized.Clear();
        return true;
    }

    FontSystem SystemFor(float scale)
    {
        int known = systems.FindIndex(s => s.Scale == scale);
        if (known >= 0)
        {
            var entry = systems[known];
            systems.RemoveAt(known);
            systems.Add(entry);
            return entry.System;
        }
        // Labels not reached by a rescale may still hold a font of an old system: it is emptied, not
        // disposed, so such a label draws on (rasterising again) instead of drawing a disposed texture.
        if (systems.Count >= KeptScales)
        {
            systems[0].System.Reset();
            systems.RemoveAt(0);
        }
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = scale });
        system.AddFont(data);
        systems.Add((scale, system));
        return system;
    }

    public void Dispose()
    {
        foreach (var (_, system) in systems) system.Dispose();
        systems.Clear();
    }
}
