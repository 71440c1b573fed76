using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Framework.Widgets;

/// <summary>
/// A one-line text that changes often (a counting amount) at a fixed width: writing its text
/// only redraws it, where a label's new text lays the whole screen out again.
/// </summary>
public sealed class AmountText : Widget, IScaledText, IDrawnView
{
    readonly FontItem font;
    public Color color;

    public string Text { get; set; } = "";

    /// <summary>As wide as the widest amount of the notation shown (<see cref="AmountWidth"/>), and as high as the font's line.</summary>
    public AmountText(FontItem font, Color color)
    {
        this.font = font;
        this.color = color;
        NumberNotation.OnChanged += InvalidateMeasure;
    }

    protected override Point InternalMeasure(Point availableSize) =>
        new(AmountWidth.Of(font.Get()), (int)MathF.Ceiling(font.Get().MeasureString("8").Y));

    public void FontsRescaled() => InvalidateMeasure();

    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle bounds = ActualBounds;
        context.DrawString(font.Get(), Text, new Vector2(bounds.X, bounds.Y), color);
    }
}
