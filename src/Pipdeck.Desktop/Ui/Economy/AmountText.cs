using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// A one-line text that changes often (a counting amount) at a fixed width: writing its text
/// only redraws it, where a label's new text lays the whole screen out again.
/// </summary>
public sealed class AmountText : Widget, IScaledText, IDrawnView
{
    readonly FontItem font;
    readonly string widest;
    public Color color;

    public string Text { get; set; } = "";

    /// <param name="widest">A text as wide as any this widget will show.</param>
    public AmountText(FontItem font, Color color, string widest)
    {
        this.font = font;
        this.color = color;
        this.widest = widest;
    }

    protected override Point InternalMeasure(Point availableSize)
    {
        Vector2 measured = font.Get().MeasureString(widest);
        return new Point((int)MathF.Ceiling(measured.X), (int)MathF.Ceiling(measured.Y));
    }

    public void FontsRescaled() => InvalidateMeasure();

    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle bounds = ActualBounds;
        context.DrawString(font.Get(), Text, new Vector2(bounds.X, bounds.Y), color);
    }
}
