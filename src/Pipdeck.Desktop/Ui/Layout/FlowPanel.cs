using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Places its shown children left to right at their own sizes and starts a new row where the next
/// one would run past its width, so a row of buttons or cards fits any window by construction.
/// With <see cref="reserveHidden"/> it is as tall as it would be with every child shown, so
/// widgets below it keep their place while children appear.
/// </summary>
public class FlowPanel : Panel
{
    public int spacing = 6;
    public int rowSpacing = 6;
    public bool reserveHidden;

    protected override Point InternalMeasure(Point availableSize)
    {
        Point shown = Flow(availableSize.X, arrange: false, all: false, Point.Zero);
        if (!reserveHidden) return shown;
        return new Point(shown.X, Math.Max(shown.Y, Flow(availableSize.X, arrange: false, all: true, Point.Zero).Y));
    }

    protected override void InternalArrange()
    {
        Rectangle bounds = ActualBounds;
        Flow(bounds.Width, arrange: true, all: false, bounds.Location);
    }

    /// <summary>Lays the children out in rows within <paramref name="width"/>; returns the size used.</summary>
    Point Flow(int width, bool arrange, bool all, Point origin)
    {
        int x = 0, y = 0, rowHeight = 0, widest = 0;
        var measure = new Point(width, int.MaxValue / 2);
        foreach (Widget child in Widgets)
        {
            if (!all && !child.Visible) continue;
            Point size = child.Measure(measure);
            if (x > 0 && x + size.X > width)
            {
                y += rowHeight + rowSpacing;
                x = rowHeight = 0;
            }
            if (arrange) child.Arrange(new Rectangle(origin.X + x, origin.Y + y, Math.Min(size.X, width), size.Y));
            x += size.X + spacing;
            rowHeight = Math.Max(rowHeight, size.Y);
            widest = Math.Max(widest, x - spacing);
        }
        return new Point(widest, y + rowHeight);
    }
}
