using FontStashSharp;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>A shared font and size for labels.</summary>
public sealed class FontItem(FontSystem font, int size)
{
    public FontSystem font = font;
    public int size = size;

    public SpriteFontBase Get() => font.GetFont(size);
}
