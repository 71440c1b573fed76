using FontStashSharp;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Style;

namespace Pipdeck.Desktop.Ui.Meta;

/// <summary>
/// Draws the reel ("Holder") inside its window: the slots one under the other from
/// <see cref="offset"/> pixels below the window's top, each in its shade with its text centred;
/// what lies outside the window is not drawn. A slot that leaves the window centres its text on the
/// part that shows, so no band of the reel is left without a name.
/// </summary>
public sealed class ReelView(FontItem fontItem) : Widget, IDrawnView
{
    public readonly List<WheelRewardComponent> slots = new();
    public int offset;

    public override void InternalRender(RenderContext context) => GuardedDraw.Run(this, context);

    public void Draw(RenderContext context)
    {
        Rectangle window = ActualBounds;
        SpriteFontBase font = fontItem.Get();
        float y = window.Y + offset;
        foreach (WheelRewardComponent slot in slots)
        {
            float top = y;
            y += slot.height;
            if (y <= window.Top || top >= window.Bottom) continue;
            int from = (int)MathF.Max(top, window.Top), to = (int)MathF.Min(y, window.Bottom);
            // A one-pixel seam between slots.
            if (to - from > 1) context.FillRectangle(new Rectangle(window.X, from, window.Width, to - from - 1), slot.shade);
            Vector2 size = font.MeasureString(slot.text) * slot.scale;
            if (LabelTop(top, y, window.Top, window.Bottom, size.Y) is not float labelTop) continue;
            context.DrawString(font, slot.text, new Vector2(window.Center.X - size.X / 2, labelTop), Color.White, new Vector2(slot.scale));
        }
    }

    /// <summary>
    /// Where a slot from <paramref name="top"/> to <paramref name="bottom"/> draws its text of
    /// <paramref name="textHeight"/>: centred on the part of it that the window from <paramref name="windowTop"/>
    /// to <paramref name="windowBottom"/> shows; none when that part is too short for the text.
    /// </summary>
    public static float? LabelTop(float top, float bottom, float windowTop, float windowBottom, float textHeight)
    {
        float shownTop = MathF.Max(top, windowTop), shownBottom = MathF.Min(bottom, windowBottom);
        if (shownBottom - shownTop < textHeight) return null;
        return (shownTop + shownBottom - textHeight) / 2;
    }
}
