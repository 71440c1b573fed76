using Microsoft.Xna.Framework;

namespace Pipdeck.Desktop.Ui.Framework.Style;

/// <summary>A shared colour that several widgets follow; changing it recolours all of them.</summary>
public sealed class ColorItem(Color color)
{
    public Color color = color;

    public ColorItem() : this(Color.White) { }

    public Color Get() => color;
}
