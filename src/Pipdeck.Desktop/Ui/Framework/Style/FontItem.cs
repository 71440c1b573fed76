using FontStashSharp;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>A shared font and size (in interface units) for labels; <see cref="Get"/> gives it at the current interface scale.</summary>
public sealed class FontItem(Fonts font, int size)
{
    public Fonts font = font;
    public int size = size;

    public SpriteFontBase Get() => font.At(size);
}
