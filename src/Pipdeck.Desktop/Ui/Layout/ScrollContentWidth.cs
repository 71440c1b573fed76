using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Economy;
using Pipdeck.Desktop.Ui.Framework;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Keeps a scrolled content as wide as its viewer, less the scroll bar. A scroll viewer lets its
/// content take any width, so rows with wrapped texts would widen the list instead of wrapping
/// inside it, and rows of cards would run past its side instead of starting a new row.
/// </summary>
public static class ScrollContentWidth
{
    /// <summary>A vertical list around <paramref name="content"/> that keeps it at its width.</summary>
    public static ScrollViewer Around(WindowUi ui, Widget content, int minimumWidth = 0)
    {
        var viewer = new ScrollViewer { Content = content, ShowHorizontalScrollBar = false, VerticalAlignment = VerticalAlignment.Stretch };
        Keep(ui, viewer, content, minimumWidth);
        return viewer;
    }

    public static void Keep(WindowUi ui, ScrollViewer viewer, Widget content, int minimumWidth) =>
        ui.OnUpdate += _ =>
        {
            if (!viewer.IsShown()) return;
            int width = Math.Max(minimumWidth, viewer.ActualBounds.Width - ScrollBarWidth(viewer));
            if (content.Width != width) content.Width = width;
        };

    /// <summary>The room the vertical scroll bar takes at the viewer's right.</summary>
    static int ScrollBarWidth(ScrollViewer viewer) =>
        Math.Max(viewer.VerticalScrollBackground?.Size.X ?? 0, viewer.VerticalScrollKnob?.Size.X ?? 0) + 2;
}
