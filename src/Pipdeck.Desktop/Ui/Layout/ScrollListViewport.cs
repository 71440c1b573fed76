using Myra.Graphics2D.UI;
using Pipdeck.Desktop.Ui.Framework;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// Feeds the rows of one scroll list their place each frame, so rows out of view give way to
/// placeholders. Places are counted down the list from its top: the heights of the shown rows
/// (or placeholders) before a row, plus the list's spacing.
/// </summary>
public sealed class ScrollListViewport(ScrollViewer viewer, VerticalStackPanel content)
{
    readonly Dictionary<Widget, InsideViewport> tracked = new();
    readonly Dictionary<Widget, int> places = new();

    public InsideViewport Track(Widget row, bool createDummy = true)
    {
        var tracker = new InsideViewport(row, createDummy);
        tracked[row] = tracker;
        return tracker;
    }

    /// <summary>Once per frame; a list that is hidden or not laid out yet is left as it is.</summary>
    public void Update()
    {
        int scroll = viewer.ScrollPosition.Y;
        int height = viewer.ActualBounds.Height;
        if (height <= 0 || !WidgetTree.Shown(viewer)) return;
        int top = 0;
        places.Clear();
        foreach (Widget w in content.Widgets)
        {
            if (!w.Visible) continue;
            places[w] = top;
            top += w.Bounds.Height + content.Spacing;
        }
        foreach (InsideViewport row in tracked.Values)
        {
            Widget shown = row.Shown;
            if (shown.Bounds.Height <= 0 || !places.TryGetValue(shown, out int rowTop)) continue;
            row.Update(rowTop, rowTop + shown.Bounds.Height, scroll, height);
        }
    }
}
