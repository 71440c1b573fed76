using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>Feeds the rows of one scroll list their place each frame, so rows out of view give way to placeholders.</summary>
public sealed class ScrollListViewport(ScrollViewer viewer)
{
    readonly List<InsideViewport> rows = new();

    public InsideViewport Track(Widget row, bool createDummy = true)
    {
        var tracker = new InsideViewport(row, createDummy);
        rows.Add(tracker);
        return tracker;
    }

    public void Update()
    {
        int scroll = viewer.ScrollPosition.Y;
        int height = viewer.ActualBounds.Height;
        foreach (InsideViewport row in rows)
        {
            Widget shown = row.Shown;
            row.Update(shown.Bounds.Top, shown.Bounds.Bottom, scroll, height);
        }
    }
}
