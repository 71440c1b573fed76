using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// A one-line text that changes often (a counting amount) at a fixed width: writing its text
/// only redraws it, where a label's new text lays the whole screen out again.
/// </summary>
public sealed class AmountText : Widget
{
    readonly SpriteFontBase font;
    readonly Point size;
    public Color color;

    public string Text { get; set; } = "";

    /// <param name="widest">A text as wide as any this widget will show.</param>
    public AmountText(SpriteFontBase font, Color color, string widest)
    {
        this.font = font;
        this.color = color;
        Vector2 measured = font.MeasureString(widest);
        size = new Point((int)MathF.Ceiling(measured.X), (int)MathF.Ceiling(measured.Y));
    }

    protected override Point InternalMeasure(Point availableSize) => size;

    public override void InternalRender(RenderContext context)
    {
        Rectangle bounds = ActualBounds;
        context.DrawString(font, Text, new Vector2(bounds.X, bounds.Y), color);
    }
}
