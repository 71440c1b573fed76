using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;
using Pipdeck.Desktop.Ui.Framework.Widgets;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Keeps a scrolled content as wide as its viewer, less the scroll bar. A scroll viewer lets its
/// content take any width, so rows with wrapped texts would widen the list instead of wrapping
/// inside it; rows that must fit their texts hear each new width.
/// </summary>
public static class ScrollContentWidth
{
    public const int ScrollBarRoom = 16;

    public static void Keep(WindowUi ui, ScrollViewer viewer, Widget content, int minimumWidth, Action<int>? changed = null) =>
        ui.EachFrame(viewer, _ =>
        {
            if (!viewer.IsShown()) return;
            int width = Math.Max(minimumWidth, viewer.ActualBounds.Width - ScrollBarRoom);
            if (content.Width == width) return;
            content.Width = width;
            changed?.Invoke(width);
        });
}
