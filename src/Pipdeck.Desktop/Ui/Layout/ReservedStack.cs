using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// A vertical stack of equal rows that is as tall as all its rows would be, shown or not (as tall
/// as its first shown row times their number), so what lies below it keeps its place while rows
/// appear.
/// </summary>
public sealed class ReservedStack : VerticalStackPanel
{
    protected override Point InternalMeasure(Point availableSize)
    {
        Point shown = base.InternalMeasure(availableSize);
        Widget? first = Widgets.FirstOrDefault(w => w.Visible);
        if (first is null || Widgets.Count == 0) return shown;
        int row = first.Measure(availableSize).Y;
        return new Point(shown.X, Math.Max(shown.Y, Widgets.Count * row + (Widgets.Count - 1) * Spacing));
    }
}
