using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// A one-line text that changes often (a counting amount) at a fixed width: writing its text
/// only redraws it, where a label's new text lays the whole screen out again.
/// </summary>
public sealed class AmountText : Widget
{
    readonly SpriteFontBase font;
    public Color color;

    public string Text { get; set; } = "";

    /// <summary>As wide as the widest amount of the notation shown (<see cref="AmountWidth"/>), and as high as the font's line.</summary>
    public AmountText(SpriteFontBase font, Color color)
    {
        this.font = font;
        this.color = color;
        NumberNotation.OnChanged += InvalidateMeasure;
    }

    protected override Point InternalMeasure(Point availableSize) =>
        new(AmountWidth.Of(font), (int)MathF.Ceiling(font.MeasureString("8").Y));

    public override void InternalRender(RenderContext context)
    {
        Rectangle bounds = ActualBounds;
        context.DrawString(font, Text, new Vector2(bounds.X, bounds.Y), color);
    }
}
