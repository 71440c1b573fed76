using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>An image that follows a shared colour each frame, with its own alpha.</summary>
public sealed class DynamicColoredImage(Image image, ColorItem? colorItem = null)
{
    public ColorItem? colorItem = colorItem;
    public float alpha = 1;

    public void Update()
    {
        Color colour = colorItem?.Get() ?? image.Color;
        image.Color = new Color(colour.R, colour.G, colour.B, (byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
    }
}
