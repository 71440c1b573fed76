using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Places a widget's top edge by orientation: an anchor as a fraction of the parent's height
/// measured from the bottom (1 = the parent's top) and an offset upwards in pixels.
/// </summary>
public sealed class LandscapeHeightSetter(Widget widget)
{
    public float protraitAnchor = 0.6f;
    public float landscapeAnchor = 1f;
    public float portraitTop;
    public float landscapeTop;

    /// <summary>The top margin for a parent of <paramref name="parentHeight"/> pixels.</summary>
    public static int TopMargin(float anchor, float topOffset, int parentHeight) =>
        (int)MathF.Round((1 - anchor) * parentHeight - topOffset);

    public void Update(Point window, int parentHeight)
    {
        bool landscape = ScreenOrientation.IsLandscape(window.X, window.Y);
        int top = landscape ? TopMargin(landscapeAnchor, landscapeTop, parentHeight) : TopMargin(protraitAnchor, portraitTop, parentHeight);
        Thickness margin = widget.Margin;
        if (margin.Top != top) widget.Margin = new Thickness(margin.Left, top, margin.Right, margin.Bottom);
    }
}
