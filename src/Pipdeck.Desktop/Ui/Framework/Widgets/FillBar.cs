/*
 * Draws a plain rectangle over the left part of its own bounds. The owner changes fill and color
 * directly, and the next Draw, reached from InternalRender through GuardedDraw, reads them.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>A rectangle filled from the left to <see cref="fill"/> (0 … 1) of its width, in <see cref="color"/>.</summary>
public sealed class FillBar : Widget, IDrawnView
{
    public float fill;
    public Color color;

    public FillBar(Color color)
    {
        this.color = color;
        HorizontalAlignment = HorizontalAlignment.Stretch;
        VerticalAlignment = VerticalAlignment.Stretch;
        Enabled = false;
    }

    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle bounds = ActualBounds;
        // Clamped so the bar stays within its bounds, then cut to whole pixels: 101 wide at 0.5
        // gives 50.
        int width = (int)(bounds.Width * Math.Clamp(fill, 0, 1));
        if (width > 0 && color.A > 0) context.FillRectangle(new Rectangle(bounds.X, bounds.Y, width, bounds.Height), color);
    }
}
