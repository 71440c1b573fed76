using Myra.Graphics2D.UI;

namespace Pipdeck.Desktop.Ui.Layout;

/// <summary>
/// A vertical list that keeps its content as wide as itself, less the scroll bar. A plain scroll
/// viewer lets its content take any width, so rows with wrapped texts would widen the list instead
/// of wrapping inside it, and rows of cards would run past its side instead of starting a new row.
/// The width is set as the list is arranged, so the very first frame is laid out at it.
/// </summary>
public sealed class FittedScrollViewer : ScrollViewer
{
    readonly int minimumWidth;

    public FittedScrollViewer(Widget content, int minimumWidth = 0)
    {
        this.minimumWidth = minimumWidth;
        Content = content;
        ShowHorizontalScrollBar = false;
        VerticalAlignment = VerticalAlignment.Stretch;
    }

    protected override void InternalArrange()
    {
        if (Content is Widget content)
        {
            int width = Math.Max(minimumWidth, ActualBounds.Width - ScrollBarWidth());
            if (content.Width != width) content.Width = width;
        }
        base.InternalArrange();
    }

    /// <summary>The room the vertical scroll bar takes at the list's right.</summary>
    int ScrollBarWidth() => Math.Max(VerticalScrollBackground?.Size.X ?? 0, VerticalScrollKnob?.Size.X ?? 0) + 2;
}
